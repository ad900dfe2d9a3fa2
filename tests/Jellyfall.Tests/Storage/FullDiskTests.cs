using System.Diagnostics;
using Jellyfall.Desktop.Startup;
using Jellyfall.Desktop.Storage;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Jellyfall.Tests.Storage;

/// <summary>
/// The settings file on a small disk of its own (a tmpfs, where this run may mount one) that fills up in
/// play: the write that hits the full disk fails as a full disk, and every write acknowledged before it is
/// in the file at the next start; a start on a disk with too little room for SQLite's companion files is
/// refused as a full disk.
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
        if (!MountSmallDisk())
        {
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

    /// <summary>Below the room SQLite needs for its -shm and -wal, the start fails with an I/O error rather than a full disk.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    public void A_start_on_a_disk_with_too_little_room_is_refused_as_a_full_disk_and_changes_nothing(int freeKib)
    {
        if (!MountSmallDisk())
        {
            return;
        }

        var data = _folder.File("data");
        SeededSettingsFile.Write(data);
        FillLeaving(_folder.File("filler"), freeKib * 1024);
        var before = File.ReadAllBytes(Path.Combine(data, SqliteSettingsStore.FILE_NAME));

        var error = Assert.Throws<SettingsStoreRefusedException>(() => SqliteSettingsStore.Open(data, SeededSettingsFile.GameRules));

        Assert.Equal(SettingsRefusalReason.DiskFull, error.Reason);
        Assert.Contains("is full", error.Message);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(data, SqliteSettingsStore.FILE_NAME)));
    }

    /// <summary>SQLite's I/O error at start, told by the room measured on the disk (which any machine can fake).</summary>
    [Theory]
    [InlineData(0L, SettingsRefusalReason.DiskFull, "is full")]
    [InlineData(40L * 1024, SettingsRefusalReason.DiskFull, "is full")]
    [InlineData(10L * 1024 * 1024, SettingsRefusalReason.Damaged, "could not be read from the disk")]
    [InlineData(null, SettingsRefusalReason.Damaged, "could not be read from the disk")]
    public void An_io_error_at_start_is_a_full_disk_only_when_the_disk_lacks_the_room_a_start_needs(long? free, SettingsRefusalReason reason, string says)
    {
        var ioError = new SqliteException("disk I/O error", 10, 4874);

        var refusal = SqliteFailures.Explain(ioError, _folder.File(SqliteSettingsStore.FILE_NAME), () => free);

        Assert.Equal(reason, refusal.Reason);
        Assert.Contains(says, refusal.Message);
    }

    private bool MountSmallDisk()
    {
        _mounted = OperatingSystem.IsLinux() && Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", _folder.Path);
        if (!_mounted)
        {
            output.WriteLine("skipped: a small tmpfs cannot be mounted here (needs Linux and root)");
        }

        return _mounted;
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
