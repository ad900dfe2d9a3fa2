using System.Diagnostics;
using Jellyfall.Play.Replays;
using Jellyfall.Platform.Services;
using Jellyfall.Testing;

namespace Jellyfall.Benchmarks;

/// <summary>
/// --replay-hour: replays the recorded hour and prints the figures its goal is stated in: the speed against real
/// time (several timed replays, since the machine may be shared), the bytes allocated in each simulated minute, the
/// live heap after a full collection at the first and the last minute, and the process's peak working set.
/// Memory is flat when the minutes allocate alike and the live heap does not grow.
/// </summary>
public static class ReplayHourReport
{
    private const int TIMED_REPLAYS = 5;

    public static void Run()
    {
        var hour = UnlimitedHour.Record();
        var minutes = hour.Result.EndStep / 3600.0;
        // Replays first, so the figures are of the steady state, not of the first compilation.
        RunReplay.Play(hour);
        RunReplay.Play(hour);
        var seconds = new List<double>();
        for (var i = 0; i < TIMED_REPLAYS; i++)
        {
            var clock = Stopwatch.StartNew();
            var timed = RunReplay.Play(hour);
            seconds.Add(clock.Elapsed.TotalSeconds);
            if (timed != hour.Result)
            {
                throw new InvalidOperationException($"the replay ended otherwise: {timed}, recorded {hour.Result}");
            }
        }

        seconds.Sort();
        var factor = (double s) => minutes * 60 / s;
        Console.WriteLine($"replayed {minutes:F1} simulated minutes {TIMED_REPLAYS} times, each from the scene's opening, result as recorded each time");
        Console.WriteLine($"speed: {factor(seconds[TIMED_REPLAYS / 2]):F0} times real time (median {seconds[TIMED_REPLAYS / 2]:F3} s; best {factor(seconds[0]):F0}, worst {factor(seconds[^1]):F0})");
        MinuteByMinute(hour);
    }

    private static void MinuteByMinute(Jellyfall.Records.RunRecord hour)
    {
        var minutes = hour.Result.EndStep / 3600.0;
        var host = RunReplay.Open(hour);
        var player = host.Find(PlaySession.ROOT).RequireComponent<RunPlayer>();
        var log = (MemoryLog)host.Services.Log;
        var perMinute = new List<long>();
        var liveHeap = new List<long>();
        var workingSet = new List<long>();
        using var process = Process.GetCurrentProcess();
        var (sounds, logLines) = (0, 0);
        while (player.Result is null)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(3600);
            perMinute.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // The headless host keeps every sound played and every log line for tests to read; the game keeps
            // neither (sounds go to the device, lines to the log file), so they are let go each minute.
            sounds += host.Sounds.Count;
            host.Audio.Clear();
            logLines += log.Lines.Count;
            log.Clear();
            liveHeap.Add(GC.GetTotalMemory(forceFullCollection: true));
            process.Refresh();
            workingSet.Add(process.WorkingSet64);
        }

        // The first minute opens the scene; the last one is the run's unfinished minute.
        var whole = perMinute.Skip(1).SkipLast(1).ToList();
        Console.WriteLine($"bytes allocated per simulated minute: mean {whole.Average():F0}, min {whole.Min()}, max {whole.Max()} (first minute {perMinute[0]}, the run's last {(hour.Result.EndStep % 3600) / 60.0:F0} s {perMinute[^1]})");
        // From minute 10 on, once the runtime's own caches (casts, small numbers' texts) have filled.
        var growth = Slope(liveHeap.Skip(9).ToList());
        var fates = player.Result!.Fates.Length;
        Console.WriteLine($"live heap after a full collection: minute 1 {liveHeap[0]} bytes, minute 10 {liveHeap[9]}, minute 30 {liveHeap[29]}, last {liveHeap[^1]}; from minute 10 on it grows {growth:F0} bytes a minute");
        Console.WriteLine($"  kept by design: the run's fates, one letter per jelly judged ({fates} in the hour, {fates / minutes:F0} a minute, 2 bytes a letter in a text builder that doubles)");
        Console.WriteLine($"  let go each minute: {sounds} sounds and {logLines} log lines the headless host kept for tests to read");
        process.Refresh();
        // The system may note the peak late (Linux does), so a working set sampled above it counts as the peak.
        var peak = Math.Max(process.PeakWorkingSet64, workingSet.Max());
        const double MIB = 1024 * 1024;
        Console.WriteLine($"working set: minute 1 {workingSet[0] / MIB:F1} MiB, last {workingSet[^1] / MIB:F1} MiB; peak working set {peak / MIB:F1} MiB");
    }

    /// <summary>The least-squares slope of values taken once a minute: their growth a minute.</summary>
    private static double Slope(IReadOnlyList<long> values)
    {
        var (meanX, meanY) = ((values.Count - 1) / 2.0, values.Average());
        var (covariance, variance) = (0.0, 0.0);
        for (var i = 0; i < values.Count; i++)
        {
            covariance += (i - meanX) * (values[i] - meanY);
            variance += (i - meanX) * (i - meanX);
        }

        return covariance / variance;
    }
}
