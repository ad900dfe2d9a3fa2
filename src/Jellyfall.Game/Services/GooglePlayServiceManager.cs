using Jellyfall.Core;

namespace Jellyfall.Services;

/// <summary>
/// The game-services front: sign-in, sign-out, the player id, and one report per achievement with the
/// dispatcher that maps a won level or an Unlimited count to achievements. Its state is the platform's;
/// the device's record of confirmed achievements is <see cref="AchivementManager"/>.
/// </summary>
public sealed class GooglePlayServiceManager
{
    public const string REPORT_FAIL = "Report Fail!";

    private const int BEGINNER_LEVEL = 8;
    private const int MASTER_LEVEL = 15;
    private const int WINNER_COUNT = 100;
    private const double COMPLETE_PERCENT = 100.0;

    private static readonly object _lockd = new();
    private static GooglePlayServiceManager? instance;

    private readonly IGameServices _platform;
    private readonly IDevLog _log;
    private IAchievementsScreen? _screen;

    private GooglePlayServiceManager(PlatformServices services)
    {
        _platform = services.GameServices;
        _log = services.Log;
    }

    /// <summary>The front, made and configured on first use (after the root has been booted).</summary>
    public static GooglePlayServiceManager Instance
    {
        get
        {
            lock (_lockd)
            {
                if (instance is null)
                {
                    instance = new GooglePlayServiceManager(GameController.GetInstance().Services);
                    instance.Initialize();
                }

                return instance;
            }
        }
    }

    public bool isAuthenticated => _platform.IsSignedIn;

    /// <summary>The signed-in player's id as the platform gives it; null when not signed in.</summary>
    public string? loginId => _platform.IsSignedIn ? _platform.PlayerId : null;

    /// <summary>Saved games on, the platform's debug logging off.</summary>
    public void Initialize() =>
        _platform.Configure(new GameServicesClientConfig(GPGSIds.APPLICATION_ID, SavedGames: true, DebugLog: false));

    /// <param name="callback">Hears true when signed in, false when sign-in failed; on the main thread, later.</param>
    public void Login(Action<bool> callback) => _platform.SignIn(callback);

    public void Logout() => _platform.SignOut();

    public void CompleteBasicBeginner() => Report(AchievementDefinitions.BASIC_BEGINNER);

    public void CompleteBasicMaster() => Report(AchievementDefinitions.BASIC_MASTER);

    public void CompleteChangeBeginner() => Report(AchievementDefinitions.CHANGE_BEGINNER);

    public void CompleteChangeMaster() => Report(AchievementDefinitions.CHANGE_MASTER);

    public void CompleteBlindBeginner() => Report(AchievementDefinitions.BLIND_BEGINNER);

    public void CompleteBlindMaster() => Report(AchievementDefinitions.BLIND_MASTER);

    public void CompleteMixedBeginner() => Report(AchievementDefinitions.MIXED_BEGINNER);

    public void CompleteMixedMaster() => Report(AchievementDefinitions.MIXED_MASTER);

    public void CompleteStrongChallenger() => Report(AchievementDefinitions.STRONG_CHALLENGER);

    public void CompleteWinner() => Report(AchievementDefinitions.WINNER);

    /// <summary>Reports what reaching <paramref name="num"/> (a level, or jellies caught in Unlimited) in stage kind <paramref name="key"/> earns.</summary>
    public void Achievement(string key, int num)
    {
        // A replay wins nothing: the run it shows was already counted when it was played.
        if (ReplaySession.IsOn)
        {
            return;
        }

        switch (key)
        {
            case ContractsTables.STAGE_KIND_BASIC when num == 1:
                CompleteBasicBeginner();
                break;
            case ContractsTables.STAGE_KIND_BASIC:
                ReportLevel(num, CompleteChangeBeginner, CompleteBasicMaster);
                break;
            case ContractsTables.STAGE_KIND_CHANGE:
                ReportLevel(num, CompleteBlindBeginner, CompleteChangeMaster);
                break;
            case ContractsTables.STAGE_KIND_BLIND1:
                ReportLevel(num, CompleteMixedBeginner, CompleteBlindMaster);
                break;
            case ContractsTables.STAGE_KIND_MIXED:
                ReportLevel(num, CompleteStrongChallenger, CompleteMixedMaster);
                break;
            case ContractsTables.STAGE_KIND_UNLIMINT when num >= WINNER_COUNT:
                CompleteWinner();
                break;
        }
    }

    /// <summary>Opens the achievements screen when signed in; the callers check sign-in first and show their own notice otherwise.</summary>
    public void ShowAchievements()
    {
        if (!isAuthenticated)
        {
            _log.Info("achievements screen not opened: not signed in");
            return;
        }

        if (_screen is null)
        {
            _log.Warning("achievements screen not opened: the start scene has not built it");
            return;
        }

        _screen.Open();
    }

    /// <summary>Called by the achievements screen when it is built.</summary>
    public void SetAchievementsScreen(IAchievementsScreen screen) => _screen = screen;

    /// <summary>Forgets the front, as if the process had just started. For tests.</summary>
    internal static void ResetProcessState()
    {
        lock (_lockd)
        {
            instance = null;
        }
    }

    private static void ReportLevel(int level, Action nextKindBeginner, Action thisKindMaster)
    {
        if (level < BEGINNER_LEVEL)
        {
            return;
        }

        nextKindBeginner();
        if (level == MASTER_LEVEL)
        {
            thisKindMaster();
        }
    }

    private void Report(AchievementDefinition achievement)
    {
        var record = AchivementManager.Instance;
        if (!_platform.IsSignedIn || record.IsAchieved(achievement.LocalKey))
        {
            return;
        }

        // Recorded only once the service confirms, so a failed report is made again at the next trigger.
        _platform.ReportProgress(achievement.ServiceId, COMPLETE_PERCENT, success =>
        {
            if (success)
            {
                record.Achieved(achievement.LocalKey);
            }
            else
            {
                _log.Warning(REPORT_FAIL);
            }
        });
    }
}
