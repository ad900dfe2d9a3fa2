/*
 * Opens a blank window for the given number of seconds and writes its run statistics to a file,
 * exiting with 2 for bad usage, 1 when the file cannot be written and 0 otherwise.
 */
using System.Globalization;
using Jellyfall.BlankWindow;
using Jellyfall.Desktop.Diagnostics;

// Usage: Jellyfall.BlankWindow STATS_FILE SECONDS [WIDTH HEIGHT]
if (args.Length is not (2 or 4)
    || !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
    || seconds <= 0)
{
    Console.Error.WriteLine("usage: Jellyfall.BlankWindow STATS_FILE SECONDS [WIDTH HEIGHT]");
    return 2;
}

var width = args.Length == 4 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 540;
var height = args.Length == 4 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 960;
var stats = new RunStats();
// The window is disposed before the statistics are finished below.
using (var window = new BlankWindow(width, height, seconds, stats))
{
    window.Run();
}

return RunStatsFile.TryWrite(args[0], stats.Finish(), Console.Error) ? 0 : 1;
