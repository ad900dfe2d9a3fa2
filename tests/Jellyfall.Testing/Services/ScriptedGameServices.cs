using Jellyfall.Platform.Services;

namespace Jellyfall.Testing.Services;

/// <summary>
/// A game-services platform that answers as a test tells it: sign-in succeeds, fails or never answers after
/// a chosen delay; reports succeed or fail. It records what it was asked and answers through the dispatcher.
/// </summary>
public sealed class ScriptedGameServices : IGameServices
{
    private readonly MainThreadDispatcher _dispatcher;

    public ScriptedGameServices(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    /// <summary>What sign-in answers: true, false, or null for no answer at all.</summary>
    public bool? SignInAnswer { get; set; } = true;

    public double SignInDelay { get; set; } = 0.4;

    public bool ReportSucceeds { get; set; } = true;

    public double ReportDelay { get; set; } = 0.4;

    public string PlayerIdWhenSignedIn { get; set; } = "player-1";

    public bool IsSignedIn { get; set; }

    public string? PlayerId => IsSignedIn ? PlayerIdWhenSignedIn : null;

    public GameServicesClientConfig? Config { get; private set; }

    public int SignInCalls { get; private set; }

    /// <summary>The service identifiers reported, in order, whatever the answer.</summary>
    public List<string> Reported { get; } = new();

    public Dictionary<string, DateTimeOffset> Earned { get; } = new();

    public int ConfigureCalls { get; private set; }

    public void Configure(GameServicesClientConfig config)
    {
        Config = config;
        ConfigureCalls++;
    }

    public void SignIn(Action<bool> done)
    {
        SignInCalls++;
        if (SignInAnswer is not bool answer)
        {
            return;
        }

        _dispatcher.Post(
            () =>
            {
                IsSignedIn = answer;
                done(answer);
            },
            SignInDelay);
    }

    public void SignOut() => IsSignedIn = false;

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        Reported.Add(achievementId);
        var succeeds = ReportSucceeds && percent >= 100;
        _dispatcher.Post(
            () =>
            {
                if (succeeds)
                {
                    Earned.TryAdd(achievementId, DateTimeOffset.UnixEpoch);
                }

                done(succeeds);
            },
            ReportDelay);
    }

    public void LoadAchievements(Action<IReadOnlyDictionary<string, DateTimeOffset>?> done) =>
        _dispatcher.Post(() => done(IsSignedIn ? new Dictionary<string, DateTimeOffset>(Earned) : null), ReportDelay);
}
