/*
 * Checks which failures count as a full disk and what the player then sees. DiskFullStop.For gets
 * the exception, the language and a log; for a full disk it returns a stop with an exit code and a
 * scene to show, and for anything else null. The scene is loaded in a headless host to read its
 * message.
 */
using Jellyfall.Desktop.Startup;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;
using Microsoft.Data.Sqlite;

namespace Jellyfall.Tests.Desktop;

public sealed class DiskFullStopTests
{
    private const int SQLITE_FULL = 13;
    private const int SQLITE_CORRUPT = 11;
    private const int ENOSPC = 28;

    /// <summary>
    /// SQLite's full disk and its damaged database are the same exception type, as are the two
    /// IOExceptions, so the error code has to decide. The wrapped case shows that inner exceptions
    /// are searched too.
    /// </summary>
    private static readonly Dictionary<string, Exception> _failures = new()
    {
        ["SQLite's full disk"] = new SqliteException("database or disk is full", SQLITE_FULL),
        ["SQLite's full disk, wrapped"] = new InvalidOperationException("a write failed", new SqliteException("database or disk is full", SQLITE_FULL)),
        ["a file write on a full disk"] = new IOException("No space left on device", ENOSPC),
        ["a damaged database"] = new SqliteException("database disk image is malformed", SQLITE_CORRUPT),
        ["another I/O error"] = new IOException("Input/output error", 5),
    };

    /// <summary>
    /// The text may be just a part of the message; null means the failure is not a full disk.
    /// </summary>
    public static TheoryData<string, DeviceLanguage, string?> Cases => new()
    {
        { "SQLite's full disk", DeviceLanguage.English, "The disk is full: Jellyfall cannot save. Free some space and start again." },
        { "SQLite's full disk, wrapped", DeviceLanguage.Korean, "디스크가 가득 찼습니다: Jellyfall이 저장할 수 없습니다." },
        { "a file write on a full disk", DeviceLanguage.English, "The disk is full" },
        { "a damaged database", DeviceLanguage.English, null },
        { "another I/O error", DeviceLanguage.Korean, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_full_disk_stops_play_with_one_screen_one_log_line_and_exit_code_10(string failure, DeviceLanguage language, string? says)
    {
        var log = new MemoryLog();

        var stop = DiskFullStop.For(_failures[failure], language, log);

        if (says is null)
        {
            Assert.Null(stop);
            // A failure that is not handled here must not leave a line about a full disk in the
            // log.
            Assert.Empty(log.Lines);
            return;
        }

        // Written as a number, so that changing the constant behind this exit code is noticed.
        Assert.Equal(10, stop!.ExitCode);
        Assert.Contains(log.Lines, line => line.StartsWith("warning: stopped: the disk is full", StringComparison.Ordinal));
        Assert.Single(log.Lines);
        var host = new HeadlessHost(stop.Scenes);
        host.Load(stop.StartScene);
        Assert.Contains(says, host.Engine.FindByName("Message")!.GetComponent<Text>()!.Value);
    }
}
