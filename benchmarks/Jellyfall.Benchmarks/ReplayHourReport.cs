using System.Diagnostics;
using Jellyfall.Play.Replays;
using Jellyfall.Testing;

namespace Jellyfall.Benchmarks;

/// <summary>
/// --replay-hour: replays the recorded hour minute by minute and prints, for each simulated minute, the bytes
/// allocated; then the speed against real time and the process's peak working set. Memory is flat when the
/// minutes allocate alike and the live heap does not grow.
/// </summary>
public static class ReplayHourReport
{
    public static void Run()
    {
        var hour = UnlimitedHour.Record();
        // Replays first, so the figures are of the steady state, not of the first compilation.
        RunReplay.Play(hour);
        RunReplay.Play(hour);
        var clock = Stopwatch.StartNew();
        var timed = RunReplay.Play(hour);
        var seconds = clock.Elapsed.TotalSeconds;
        var minutes = hour.Result.EndStep / 3600.0;
        Console.WriteLine($"replayed {minutes:F1} simulated minutes in {seconds:F3} s (scene opening included): {minutes * 60 / seconds:F0} times real time; result {(timed == hour.Result ? "as recorded" : "DIFFERENT")}");

        var host = RunReplay.Open(hour);
        var player = host.Find(PlaySession.ROOT).RequireComponent<RunPlayer>();
        var perMinute = new List<long>();
        var liveHeap = new List<long>();
        var sounds = 0;
        while (player.Result is null)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(3600);
            perMinute.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // The headless host keeps every sound played for tests to read; the game keeps none of them.
            sounds += host.Sounds.Count;
            host.Audio.Clear();
            liveHeap.Add(GC.GetTotalMemory(forceFullCollection: true));
        }

        var steady = perMinute.Skip(1).ToList();
        Console.WriteLine($"bytes allocated per simulated minute: mean {steady.Average():F0}, min {steady.Min()}, max {steady.Max()} (first minute {perMinute[0]})");
        Console.WriteLine($"live heap after a full collection, minutes 1, 10, 30, last: {liveHeap[0]}, {liveHeap[9]}, {liveHeap[29]}, {liveHeap[^1]} bytes ({sounds} sounds recorded by the host, let go each minute)");
        Console.WriteLine($"jellies judged in the hour: {player.Result!.Fates.Length}");
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"peak working set: {process.PeakWorkingSet64 / (1024 * 1024)} MiB");
    }
}
