using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Jellyfall.Core;
using Jellyfall.Testing;

namespace Jellyfall.Benchmarks;

/// <summary>
/// The scripted perfect player plays Basic level 15 from the start popup to the success popup, headless.
/// Each run starts from a fresh process state and a freshly built scene (set up outside the measurement);
/// warm-up runs first, so the figures show the steady state rather than the first JIT compilation.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 20)]
public class PerfectPlayBenchmark
{
    private PlaySession _session = null!;

    [IterationSetup]
    public void Open() => _session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 15);

    [Benchmark]
    public double PlayLevel15()
    {
        _session.Start();
        if (!_session.PlayPerfectly() || !_session.IsShown("PopupSuccess"))
        {
            throw new InvalidOperationException("the scripted player did not win level 15");
        }

        // Game seconds played, to compare with the measured time.
        return _session.Host.Engine.Clock.UnscaledTime;
    }
}
