using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Jellyfall.Core;
using Jellyfall.Testing;

namespace Jellyfall.Benchmarks;

/// <summary>
/// The scripted perfect player plays Basic level 15 from the start popup to the success popup, headless.
/// One play lasts about 20 ms, too short to time alone against the timer and the collector, so each measured
/// operation is <see cref="PLAYS"/> plays, one after the other, each in a freshly built scene (the scenes share
/// the process's game state, so they cannot be built ahead: building is part of the figure). Read the median
/// per play; warm-up runs first, so it shows the steady state rather than the first JIT compilation.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 25)]
public class PerfectPlayBenchmark
{
    private const int PLAYS = 16;

    [Benchmark(OperationsPerInvoke = PLAYS)]
    public double OpenAndPlayLevel15()
    {
        var played = 0.0;
        for (var i = 0; i < PLAYS; i++)
        {
            var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 15);
            session.Start();
            if (!session.PlayPerfectly() || !session.IsShown("PopupSuccess"))
            {
                throw new InvalidOperationException("the scripted player did not win level 15");
            }

            // Game seconds played, to compare with the measured time.
            played += session.Host.Engine.Clock.UnscaledTime;
        }

        return played;
    }
}
