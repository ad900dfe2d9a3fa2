using System.Diagnostics;

namespace Jellyfall.Desktop.Diagnostics;

/// <summary>
/// Counts what a run costs for --stats: when the first frame reached the screen, updates and frames, and the
/// process's CPU time, collections and peak memory at the end, and when the start reached each of its
/// <see cref="StartPhase"/>s (from any thread). The steady part starts <see cref="SETTLE_SECONDS"/> after the first frame.
/// </summary>
internal sealed class RunStats
{
    public const double SETTLE_SECONDS = 2;

    private readonly Stopwatch _sinceStart;
    private readonly TimeSpan _startOffset;
    private readonly double?[] _phases = new double?[Enum.GetValues<StartPhase>().Length];
    private double? _firstFrame;
    private long _ticks;
    private long _frames;
    private long _steadyStartTicks = -1;
    private TimeSpan _steadyStartCpu;

    public RunStats()
    {
        using var process = Process.GetCurrentProcess();
        _startOffset = DateTime.Now - process.StartTime;
        _sinceStart = Stopwatch.StartNew();
    }

    public void Reached(StartPhase phase)
    {
        lock (_phases)
        {
            _phases[(int)phase] ??= Elapsed;
        }
    }

    public void Ticked()
    {
        _ticks++;
        if (_steadyStartTicks < 0 && _firstFrame is double first && Elapsed >= first + SETTLE_SECONDS)
        {
            _steadyStartTicks = _ticks;
            _steadyStartCpu = Cpu();
        }
    }

    public void FramePresented()
    {
        _frames++;
        _firstFrame ??= Elapsed;
    }

    public RunStatsReport Finish()
    {
        var cpu = Cpu();
        using var process = Process.GetCurrentProcess();
        return new RunStatsReport
        {
            FirstFrameSeconds = _firstFrame,
            PhaseSeconds = PhaseSeconds(),
            Ticks = _ticks,
            FramesDrawn = _frames,
            CpuSeconds = cpu.TotalSeconds,
            SteadyTicks = _steadyStartTicks < 0 ? 0 : _ticks - _steadyStartTicks,
            SteadyCpuSeconds = _steadyStartTicks < 0 ? 0 : (cpu - _steadyStartCpu).TotalSeconds,
            Gen0Collections = GC.CollectionCount(0),
            Gen1Collections = GC.CollectionCount(1),
            Gen2Collections = GC.CollectionCount(2),
            PeakResidentBytes = process.PeakWorkingSet64,
        };
    }

    private Dictionary<StartPhase, double> PhaseSeconds()
    {
        lock (_phases)
        {
            return Enum.GetValues<StartPhase>().Where(p => _phases[(int)p] is not null).ToDictionary(p => p, p => _phases[(int)p]!.Value);
        }
    }

    /// <summary>Seconds since the process started (the runtime's own start-up included).</summary>
    private double Elapsed => (_startOffset + _sinceStart.Elapsed).TotalSeconds;

    private static TimeSpan Cpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
