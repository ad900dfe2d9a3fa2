using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Jellyfall.Records;
using Jellyfall.Testing;

namespace Jellyfall.Benchmarks;

/// <summary>
/// Replays a recorded hour of Unlimited at headless speed, from the scene's opening to the run's last frame.
/// Real time is 3,600 s: the goal is under 0.36 s (10,000 times faster). For the memory over the hour, minute
/// by minute, run the program with --replay-hour.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5)]
public class UnlimitedHourReplayBenchmark
{
    private RunRecord _hour = null!;

    [GlobalSetup]
    public void RecordTheHour() => _hour = UnlimitedHour.Record();

    [Benchmark]
    public RunResult ReplayTheHour()
    {
        var replayed = RunReplay.Play(_hour);
        return replayed == _hour.Result ? replayed : throw new InvalidOperationException($"the replay ended otherwise: {replayed}");
    }
}
