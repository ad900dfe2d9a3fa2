using System.Diagnostics;
using Jellyfall.Desktop.Startup;
using Jellyfall.Desktop.Storage;
using Xunit.Abstractions;

namespace Jellyfall.Tests.Storage;

/// <summary>
/// The settings file on a small disk of its own (a tmpfs, where this run may mount one) that fills up in
/// play: the write that hits the full disk fails as a full disk, and every write acknowledged before it is
/// in the file at the next start.
/// </summary>
public sealed class FullDiskTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _folder = new();
    private bool _mounted;

    public void Dispose()
    {
        if (_mounted)
        {
            Run("umount", _folder.Path);
        }

        _folder.Dispose();
    }

    [Fact]
    public void A_write_on_a_full_disk_fails_as_such_and_every_acknowledged_write_is_kept()
    {
        _mounted = OperatingSystem.IsLinux() && Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", _folder.Path);
        if (!_mounted)
        {
            output.WriteLine("skipped: a small tmpfs cannot be mounted here (needs Linux and root)");
            return;
        }

        var data = _folder.File("data");
        var filler = _folder.File("filler");
        var acknowledged = 0;
        Exception? failure = null;
        using (var store = SqliteSettingsStore.Open(data, AnyEntries.Rules))
        {
            FillLeaving(filler, 64 * 1024);
            for (var i = 0; i < 10_000 && failure is null; i++)
            {
                try
                {
                    store.SetString("key-" + i, new string('x', 500));
                    acknowledged++;
                }
                catch (Exception e)
                {
                    failure = e;
                }
            }
        }

        Assert.NotNull(failure);
        Assert.True(DiskFullStop.Is(failure), failure.ToString());
        Assert.InRange(acknowledged, 1, 10_000);
        File.Delete(filler);
        using var reopened = SqliteSettingsStore.Open(data, AnyEntries.Rules);
        Assert.All(Enumerable.Range(0, acknowledged), i => Assert.Equal(new string('x', 500), reopened.GetString("key-" + i)));
        Assert.False(reopened.HasKey("key-" + acknowledged));
    }

    /// <summary>Fills the disk, then frees <paramref name="free"/> bytes of it again.</summary>
    private static void FillLeaving(string path, int free)
    {
        using var file = File.Create(path);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                file.Write(block);
                file.Flush();
            }
        }
        catch (IOException)
        {
            file.SetLength(Math.Max(0, file.Length - free));
        }
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
