using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Time;
using Jellyfall.Play.Replays;
using Jellyfall.Records;
using Jellyfall.Scenes;

namespace Jellyfall.Testing;

/// <summary>Replays a recorded run in a fresh process at headless speed and gives the result the replay made.</summary>
public static class RunReplay
{
    /// <param name="processSeed">The fresh process's own seed: a replay must not depend on it.</param>
    /// <param name="hostFrames">Host frame lengths, repeated, turned into engine frames as the window does; by default one engine frame each.</param>
    public static RunResult Play(RunRecord run, int processSeed = 12345, double[]? hostFrames = null)
    {
        var host = Open(run, processSeed);
        var player = host.Find(PlaySession.ROOT).RequireComponent<RunPlayer>();
        var steps = new FixedSteps();
        var frames = run.Result.EndStep + (60 * 30);
        for (var (i, stepped) = (0, 0); stepped < frames && player.Result is null; i++)
        {
            var due = hostFrames is null ? 1 : steps.Take(hostFrames[i % hostFrames.Length]);
            host.Step(due, FixedSteps.FRAME);
            stepped += due;
        }

        return player.Result ?? throw new InvalidOperationException($"the replay did not reach its end at step {run.Result.EndStep}");
    }

    /// <summary>A fresh process on the play scene set to replay <paramref name="run"/>, with what the player had then.</summary>
    public static HeadlessHost Open(RunRecord run, int processSeed = 12345)
    {
        var services = FreshProcess.Start(processSeed);
        RunStartSetter.Apply(GameController.GetInstance().resourceHandler, run.Start);
        LevelChoice.Set(run.Kind, run.Level);
        ReplayChoice.Set(run);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Load(SceneNames.PLAY_ZONE);
        return host;
    }

    /// <summary>The runs kept so far by the play scenes of this process.</summary>
    public static IReadOnlyList<RunRecord> Kept(HeadlessHost host) =>
        new RunLibrary(host.Services.Replays, host.Services.Log).All().Select(r => r.Run).ToList();
}
