using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Services;

/// <summary>
/// Game services that work on one machine: a local account signs in, and its achievements are recorded in its
/// folder of the cloud folder. Answers come on the main thread after the fault plan's delay, like a real
/// service's; the plan can also make sign-in fail or never answer, and reports fail.
/// </summary>
internal sealed class LocalGameServices : IGameServices
{
    private readonly LocalAccount? _account;
    private readonly AchievementRecordFile? _record;
    private readonly FaultPlan _faults;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IDevLog _log;
    private readonly Func<DateTimeOffset> _now;
    private bool _signedIn;

    /// <param name="account">The account to sign in; null stays signed out (sign-in fails).</param>
    public LocalGameServices(LocalAccount? account, CloudFolder cloud, FaultPlan faults, MainThreadDispatcher dispatcher, IDevLog log, Func<DateTimeOffset>? now = null)
    {
        _account = account;
        _record = account is null ? null : new AchievementRecordFile(cloud.AccountFolder(account), log);
        _faults = faults;
        _dispatcher = dispatcher;
        _log = log;
        _now = now ?? (() => DateTimeOffset.Now);
    }

    public bool IsSignedIn => _signedIn;

    public string? PlayerId => _signedIn ? _account!.Name : null;

    /// <summary>The account signed in now; null while signed out.</summary>
    public LocalAccount? SignedInAccount => _signedIn ? _account : null;

    public void Configure(GameServicesClientConfig config) =>
        _log.Info($"game services: local, application {config.ApplicationId}, saved games {(config.SavedGames ? "on" : "off")}");

    public void SignIn(Action<bool> done)
    {
        if (_faults.SignIn == SignInFault.Never)
        {
            _log.Info("game services: sign-in left unanswered (fault plan)");
            return;
        }

        var success = _account is not null && _faults.SignIn != SignInFault.Fail;
        Answer(() =>
        {
            _signedIn = success;
            _log.Info(success ? $"game services: signed in as {_account!.Name}" : "game services: sign-in failed");
            done(success);
        });
    }

    public void SignOut() => _signedIn = false;

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        var taken = _signedIn && !_faults.ReportFails && Record(achievementId, percent);
        Answer(() => done(taken));
    }

    public void LoadAchievements(Action<IReadOnlyDictionary<string, DateTimeOffset>?> done)
    {
        IReadOnlyDictionary<string, DateTimeOffset>? earned = null;
        if (_signedIn)
        {
            try
            {
                earned = _record!.Read();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"game services: cannot read {_record!.Path}: {e.Message}");
            }
        }

        Answer(() => done(earned));
    }

    private bool Record(string achievementId, double percent)
    {
        try
        {
            var earned = _record!.Read();
            if (percent >= 100 && earned.TryAdd(achievementId, _now()))
            {
                _record.Write(earned);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"game services: cannot record {achievementId} in {_record!.Path}: {e.Message}");
            return false;
        }
    }

    private void Answer(Action answer) => _dispatcher.Post(answer, _faults.Delay);
}
