namespace Jellyfall.Platform.Services;

/// <summary>
/// The game-services platform: sign-in, the player id, sign-out and achievement reports. Every answer comes
/// later, on the main thread, through the run's <see cref="MainThreadDispatcher"/>; never inside the call.
/// </summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's id; null when nobody is signed in.</summary>
    string? PlayerId { get; }

    /// <summary>Sets the client up and makes it the active game-services platform.</summary>
    void Configure(GameServicesClientConfig config);

    /// <summary>Signs the local user in; <paramref name="done"/> hears true on success, false on failure.</summary>
    void SignIn(Action<bool> done);

    void SignOut();

    /// <summary>Reports progress (0 to 100 percent) of one achievement; <paramref name="done"/> hears whether the service took it.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> done);

    /// <summary>
    /// The signed-in player's earned achievements with the time each was earned; <paramref name="done"/> hears
    /// null when they cannot be read (not signed in, or the service failed).
    /// </summary>
    void LoadAchievements(Action<IReadOnlyDictionary<string, DateTimeOffset>?> done);
}
