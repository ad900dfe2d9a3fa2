/*
 * Checks the name and the opening lines of a crash file, using a fixed time so that both can be
 * compared exactly.
 */
using Jellyfall.Desktop.Files;
using Jellyfall.Tests.Storage;

namespace Jellyfall.Tests.Desktop;

public sealed class CrashReportTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_crash_file_names_the_version_and_holds_the_exception()
    {
        var file = CrashReport.Write(_folder.Path, new InvalidOperationException("the jelly fell through"), new DateTime(2026, 3, 4, 5, 6, 7, 8));

        // The name carries the time down to padded milliseconds, 8 becoming 008, and Write returns
        // the full path.
        Assert.Equal(_folder.File("crash-20260304-050607-008.txt"), file);
        var lines = File.ReadAllLines(file!);
        Assert.StartsWith("Jellyfall crashed at 2026-03-04 05:06:07", lines[0]);
        // The prefix check leaves room for more text after the version.
        Assert.StartsWith($"Version {BuildVersion.OfThisBuild()}", lines[1]);
        Assert.Contains("InvalidOperationException: the jelly fell through", File.ReadAllText(file!));
    }
}
