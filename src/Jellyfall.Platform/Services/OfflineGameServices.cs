namespace Jellyfall.Platform.Services;

/// <summary>The game services of a host that has none: sign-in always fails, so nothing is ever reported.</summary>
public sealed class OfflineGameServices : IGameServices
{
    private readonly MainThreadDispatcher _dispatcher;

    public OfflineGameServices(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    public bool IsSignedIn => false;

    public string? PlayerId => null;

    public void Configure(GameServicesClientConfig config)
    {
    }

    public void SignIn(Action<bool> done) => _dispatcher.Post(() => done(false));

    public void SignOut()
    {
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> done) => _dispatcher.Post(() => done(false));

    public void LoadAchievements(Action<IReadOnlyDictionary<string, DateTimeOffset>?> done) => _dispatcher.Post(() => done(null));
}
