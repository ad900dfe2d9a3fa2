/*
 * Pins the text that RunStatsReport.Format writes, one name and value per line, since a changed
 * name, order or number of decimals would break whatever reads it by name. The tests fill a report
 * by hand, with no game run, and compare the text exactly or by its start or parts.
 */
using Jellyfall.Desktop.Diagnostics;

namespace Jellyfall.Tests.Desktop;

public sealed class RunStatsReportTests
{
    [Fact]
    public void The_figures_are_one_name_and_value_a_line_in_invariant_numbers()
    {
        var report = new RunStatsReport
        {
            FirstFrameSeconds = 0.1234,
            Ticks = 600,
            FramesDrawn = 41,
            CpuSeconds = 3.5,
            SteadyTicks = 480,
            SteadyCpuSeconds = 1.2,
            Gen0Collections = 3,
            Gen1Collections = 1,
            Gen2Collections = 0,
            PeakResidentBytes = 150L * 1024 * 1024 + 512 * 1024,
        };

        // 1.2 s over 480 steady ticks is 2.5 ms per tick, and 512 KiB above 150 MiB gives 150.5.
        Assert.Equal(
            "first_frame_seconds 0.123\nticks 600\nframes_drawn 41\ncpu_seconds 3.500\nsteady_ticks 480\n"
            + "steady_cpu_ms_per_tick 2.500\ngc_collections 3 1 0\npeak_resident_mib 150.5\n",
            report.Format());
    }

    [Fact]
    public void The_steps_of_the_start_come_first_in_their_order_each_only_when_reached()
    {
        var report = new RunStatsReport
        {
            PhaseSeconds = new Dictionary<StartPhase, double> { [StartPhase.DeviceReady] = 0.25, [StartPhase.OptionsRead] = 0.0614 },
            FirstFrameSeconds = 0.4,
        };

        Assert.StartsWith("options_read_seconds 0.061\ndevice_ready_seconds 0.250\nfirst_frame_seconds 0.400\n", report.Format());
    }

    [Fact]
    public void A_run_that_never_showed_a_frame_or_settled_says_none()
    {
        // With no steady ticks there is nothing to divide by, so the average reads "none" and not
        // a number.
        var text = new RunStatsReport().Format();

        Assert.Contains("first_frame_seconds none\n", text);
        Assert.Contains("steady_cpu_ms_per_tick none\n", text);
    }
}
