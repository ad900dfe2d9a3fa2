/*
 * Runs the replay report for a lone --replay-hour, otherwise BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Jellyfall.Benchmarks;

if (args is ["--replay-hour"])
{
    ReplayHourReport.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
