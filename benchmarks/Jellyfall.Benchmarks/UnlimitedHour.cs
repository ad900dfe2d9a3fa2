/*
 * Plays one long session against the engine's unscaled clock, touching whenever a target comes up,
 * then closes the recorder and returns the kept run, or throws if it is missing or too short.
 */
using Jellyfall.Core;
using Jellyfall.Play.Replays;
using Jellyfall.Records;
using Jellyfall.Testing;

namespace Jellyfall.Benchmarks;

/// <summary>An hour of Unlimited played by the scripted perfect player, recorded: the run the replay benchmarks replay.</summary>
public static class UnlimitedHour
{
    public const int MINUTES = 60;

    public static RunRecord Record()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_UNLIMINT, LevelChoice.UNLIMITED_LEVEL);
        session.Start();
        var clock = session.Host.Engine.Clock;
        var end = clock.UnscaledTime + (MINUTES * 60);
        while (clock.UnscaledTime < end && !session.LevelOver)
        {
            // The level can end during the wait, so it is checked again before touching.
            if (session.WaitForTarget(5) && !session.LevelOver)
            {
                session.TouchRight();
            }
        }

        var recorder = session.Host.Find(PlaySession.ROOT).RequireComponent<RunRecorder>();
        recorder.End();
        var run = recorder.LastKept ?? throw new InvalidOperationException("the hour was not kept");
        // Steps count 60 to the second, so the hour needs 60 * 3600 = 216,000 of them.
        return run.Result.EndStep >= MINUTES * 3600
            ? run
            : throw new InvalidOperationException($"the perfect player lasted only {run.Result.EndStep / 3600.0:F1} minutes");
    }
}
