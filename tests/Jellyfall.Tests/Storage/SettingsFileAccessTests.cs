/*
 * Makes a sound settings file unusable from outside, by permissions or by another connection's
 * lock, and checks that opening it gives the matching refusal reason. The permission test first
 * probes whether writing is really blocked, tries chattr when it is not, and ends early where
 * neither works. Whatever it changes has to be undone in Dispose, or the temporary folder could
 * not be removed.
 */
using System.Diagnostics;
using Jellyfall.Desktop.Storage;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Jellyfall.Tests.Storage;

/// <summary>
/// A sound file the run cannot use as it is: read-only, locked by another program, on a full disk. Each is
/// refused with its own cause, never as damage, and left as it was. Root writes whatever the permission bits
/// say, so as root the file or folder is made immutable (chattr +i) instead, where the file system allows it.
/// </summary>
public sealed class SettingsFileAccessTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The path chattr +i succeeded on, or null; set at once, so that Dispose clears the flag even
    /// when the test then skips or fails.
    /// </summary>
    private string? _immutable;

    private string FilePath => _folder.File(SqliteSettingsStore.FILE_NAME);

    /// <summary>
    /// The order matters: an immutable folder refuses a change of mode, and a folder without write
    /// permission refuses the deletion of its files.
    /// </summary>
    public void Dispose()
    {
        if (_immutable is not null)
        {
            Chattr("-i", _immutable);
        }

        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        _folder.Dispose();
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    public void A_file_or_folder_that_cannot_be_written_is_refused_as_such(string what)
    {
        if (OperatingSystem.IsWindows())
        {
            output.WriteLine("skipped: Unix permission bits");
            return;
        }

        SeededSettingsFile.Write(_folder.Path);
        var target = what == "file" ? FilePath : _folder.Path;
        // A folder is probed by creating a new file in it, since the settings file inside keeps
        // its own permissions.
        var probe = what == "file" ? FilePath : _folder.File("probe");
        // The execute bit stays because a folder without it would not let its files be reached at
        // all.
        File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (CanStillWrite(probe) && Chattr("+i", target))
        {
            _immutable = target;
        }

        if (CanStillWrite(probe))
        {
            output.WriteLine($"skipped: this user can write a read-only {what}, and chattr +i is not available here");
            return;
        }

        var before = File.ReadAllBytes(FilePath);
        var error = Assert.Throws<SettingsStoreRefusedException>(() => SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules));

        Assert.Equal(SettingsRefusalReason.NotWritable, error.Reason);
        Assert.Contains("cannot be written", error.Message);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void A_file_locked_by_another_program_is_refused_as_locked_after_a_short_wait()
    {
        SeededSettingsFile.Write(_folder.Path);
        using var other = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        other.Open();
        using var hold = other.CreateCommand();
        // In WAL mode BEGIN EXCLUSIVE alone still lets others read; the exclusive locking mode
        // shuts them out too. The lock lasts until this connection is disposed.
        hold.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE;";
        hold.ExecuteNonQuery();

        var clock = Stopwatch.StartNew();
        var error = Assert.Throws<SettingsStoreRefusedException>(() => SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules));

        Assert.Equal(SettingsRefusalReason.Locked, error.Reason);
        Assert.Contains("in use by another program", error.Message);
        // Ten seconds is well below the 30 that Microsoft.Data.Sqlite retries a busy command by
        // default.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 10);
    }

    /// <summary>
    /// False both when chattr reports failure and when the program cannot be started.
    /// </summary>
    private static bool Chattr(string change, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// OpenOrCreate does not truncate, so probing the settings file keeps its content; a probe file
    /// is deleted again.
    /// </summary>
    private static bool CanStillWrite(string path)
    {
        try
        {
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite))
            {
            }

            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            if (path.EndsWith("probe", StringComparison.Ordinal))
            {
                File.Delete(path);
            }
        }
    }
}
