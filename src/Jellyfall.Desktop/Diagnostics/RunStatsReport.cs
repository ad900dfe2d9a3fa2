using System.Globalization;
using System.Text;

namespace Jellyfall.Desktop.Diagnostics;

/// <summary>
/// What one run cost, as written by --stats: one "name value" line each, invariant numbers, so a script can
/// read it without knowing the game. The steps of the start come first, each only when the run reached it.
/// The steady figures leave out the first seconds after the first frame, when pictures may still be loading.
/// </summary>
internal sealed record RunStatsReport
{
    /// <summary>Seconds from the process start until each step of the start that the run reached.</summary>
    public IReadOnlyDictionary<StartPhase, double> PhaseSeconds { get; init; } = new Dictionary<StartPhase, double>();

    /// <summary>Seconds from the process start until the first frame was on screen; null when none was.</summary>
    public double? FirstFrameSeconds { get; init; }

    /// <summary>Updates the window ran (sixty a second), whether or not each drew.</summary>
    public long Ticks { get; init; }

    /// <summary>Frames drawn and presented.</summary>
    public long FramesDrawn { get; init; }

    /// <summary>CPU time of every thread of the process, the graphics driver's included.</summary>
    public double CpuSeconds { get; init; }

    public long SteadyTicks { get; init; }

    public double SteadyCpuSeconds { get; init; }

    public int Gen0Collections { get; init; }

    public int Gen1Collections { get; init; }

    public int Gen2Collections { get; init; }

    public long PeakResidentBytes { get; init; }

    /// <summary>CPU milliseconds per update once the run was steady; null when it never was.</summary>
    public double? SteadyCpuMillisecondsPerTick => SteadyTicks > 0 ? SteadyCpuSeconds * 1000 / SteadyTicks : null;

    public string Format()
    {
        var text = new StringBuilder();
        foreach (var (phase, seconds) in PhaseSeconds.OrderBy(p => p.Key))
        {
            Line(text, Name(phase), seconds.ToString("0.000", CultureInfo.InvariantCulture));
        }

        Line(text, "first_frame_seconds", FirstFrameSeconds?.ToString("0.000", CultureInfo.InvariantCulture) ?? "none");
        Line(text, "ticks", Ticks.ToString(CultureInfo.InvariantCulture));
        Line(text, "frames_drawn", FramesDrawn.ToString(CultureInfo.InvariantCulture));
        Line(text, "cpu_seconds", CpuSeconds.ToString("0.000", CultureInfo.InvariantCulture));
        Line(text, "steady_ticks", SteadyTicks.ToString(CultureInfo.InvariantCulture));
        Line(text, "steady_cpu_ms_per_tick", SteadyCpuMillisecondsPerTick?.ToString("0.000", CultureInfo.InvariantCulture) ?? "none");
        Line(text, "gc_collections", string.Create(CultureInfo.InvariantCulture, $"{Gen0Collections} {Gen1Collections} {Gen2Collections}"));
        Line(text, "peak_resident_mib", (PeakResidentBytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture));
        return text.ToString();
    }

    private static string Name(StartPhase phase) => phase switch
    {
        StartPhase.OptionsRead => "options_read_seconds",
        StartPhase.FontsFound => "fonts_found_seconds",
        StartPhase.StartWorkDone => "start_work_done_seconds",
        StartPhase.WindowCreated => "window_created_seconds",
        StartPhase.DeviceReady => "device_ready_seconds",
        StartPhase.ContentLoaded => "content_loaded_seconds",
        _ => throw new ArgumentOutOfRangeException(nameof(phase)),
    };

    private static void Line(StringBuilder text, string name, string value) => text.Append(name).Append(' ').Append(value).Append('\n');
}
