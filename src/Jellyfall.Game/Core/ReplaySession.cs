using Jellyfall.Play.Replays;
using Jellyfall.Records;

namespace Jellyfall.Core;

/// <summary>
/// Watching a recorded run. While it lasts the preference gateway is bound to a view of the stored settings
/// that is never written (<see cref="ReadThroughSettingsView"/>), holding what the player had when the run
/// started; the cloud save and the achievements do nothing. Leaving binds the real store again, untouched.
/// </summary>
public static class ReplaySession
{
    private static ISettingsStore? _real;

    public static bool IsOn => _real is not null;

    /// <summary>Opens the play scene on <paramref name="run"/>, from its start or held after <paramref name="holdAt"/> jellies.</summary>
    public static void Watch(GameEngine engine, RunRecord run, int? holdAt = null)
    {
        Prepare(run, holdAt);
        engine.LoadScene(SceneNames.PLAY_ZONE);
    }

    /// <summary>Sets the session up for the next play scene to replay <paramref name="run"/> (a host's first scene).</summary>
    public static void Prepare(RunRecord run, int? holdAt = null)
    {
        _real ??= HandlerTables.BoundStore ?? throw new InvalidOperationException("A replay needs a booted game.");
        // Each watch from the start gets a fresh view: what the last one spent is back.
        HandlerTables.Rebind(new ReadThroughSettingsView(_real));
        RunStartSetter.Apply(GameController.GetInstance().resourceHandler, run.Start);
        LevelChoice.Set(run.Kind, run.Level);
        ReplayChoice.Set(run, holdAt);
    }

    /// <summary>Binds the real store again and goes to the main scene.</summary>
    public static void Leave(GameEngine engine)
    {
        End();
        engine.LoadScene(SceneNames.MAIN_ZONE);
    }

    internal static void End()
    {
        if (_real is { } real)
        {
            HandlerTables.Rebind(real);
            _real = null;
            GameController.GetInstance().resourceHandler.Publish();
        }
    }

    internal static void ResetProcessState() => _real = null;
}
