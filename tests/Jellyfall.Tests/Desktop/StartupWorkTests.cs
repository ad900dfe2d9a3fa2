/*
 * Runs StartupWork against a real temporary data folder and checks both what it reports and what
 * it leaves on disk. Begin starts the work, Setup gives its result or throws its failure, and
 * RefusalExitCode tells whether the start was refused. Tests that start twice dispose the first
 * work and call FreshProcess.Reset before the second, as a new process would. The settings file is
 * then examined through its user_version and the presence of a backup.
 */
using Jellyfall.Core;
using Jellyfall.Desktop;
using Jellyfall.Desktop.CommandLine;
using Jellyfall.Desktop.Files;
using Jellyfall.Desktop.Fonts;
using Jellyfall.Desktop.Startup;
using Jellyfall.Desktop.Storage;
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Services;
using Jellyfall.Scenes;
using Jellyfall.Tests.Storage;
using Microsoft.Data.Sqlite;

namespace Jellyfall.Tests.Desktop;

/// <summary>
/// The start's work beside the window: the settings file's verdict decides the first scene and whether the
/// remembered window size is used, and a refused file is left as it was.
/// </summary>
public sealed class StartupWorkTests : IDisposable
{
    private const string DAMAGED = "not a settings database, but must survive";

    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public StartupWorkTests()
    {
        // The start boots the game, which a process does once: whatever test ran before may have booted it.
        FreshProcess.Reset();
        // Saved for each test, so a null RememberedSize in a refused start means the size was
        // ignored, not that there was none.
        new WindowSizeFile(_folder.Path, _log).Save(600, 900);
    }

    public void Dispose()
    {
        FreshProcess.Reset();
        _folder.Dispose();
    }

    /// <summary>
    /// The file is damaged in both rows, yet the second expects ALREADY_RUNNING: a folder held by
    /// another start is reported ahead of the state of its file.
    /// </summary>
    [Theory]
    [InlineData(true, ExitCodes.DATA_REFUSED)]
    [InlineData(false, ExitCodes.ALREADY_RUNNING)]
    public void A_refused_start_opens_its_screen_at_the_default_size_and_leaves_the_file_as_it_was(bool folderIsOurs, int exitCode)
    {
        var file = _folder.File(SqliteSettingsStore.FILE_NAME);
        File.WriteAllText(file, DAMAGED);
        using var first = DataFolderLock.Take(_folder.Path);
        // The first lock is still held here, so this one cannot get the folder. With folderIsOurs
        // it is null, and the first lock is the one judged below.
        using var second = folderIsOurs ? null : DataFolderLock.Take(_folder.Path);

        using (var work = Begin(FolderLockRefusal.For(second ?? first)))
        {
            Assert.Equal(exitCode, work.RefusalExitCode);
            Assert.Equal(StartFailureScene.NAME, work.Setup.StartScene);
            Assert.Null(work.Setup.RememberedSize);
            Assert.Null(work.Setup.Banner);
        }

        Assert.Equal(DAMAGED, File.ReadAllText(file));
        Assert.False(File.Exists(_folder.File("settings-backup-1.db")));
        Assert.Contains(_log.Lines, line => line.Contains($"not started (exit code {exitCode})", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_start_that_ends_before_its_first_scene_leaves_a_file_the_next_start_opens()
    {
        using (var work = Begin(folderRefusal: null))
        {
            Assert.Null(work.RefusalExitCode);
            Assert.Equal(GameScenes.StartScene, work.Setup.StartScene);
            Assert.Equal((600, 900), work.Setup.RememberedSize);
        }

        // A file without the first start's defaults is not worth a backup: it would push a good one out.
        Assert.False(File.Exists(_folder.File("settings-backup-1.db")));
        // Still marked open, because no scene has written the defaults; the next start must accept
        // such a file, not refuse it.
        Assert.Equal(SettingsSchema.FIRST_START_OPEN, UserVersion());
        FreshProcess.Reset();
        using (var next = Begin(folderRefusal: null))
        {
            Assert.Null(next.RefusalExitCode);
        }
    }

    [Fact]
    public void The_start_after_a_first_scene_wrote_the_defaults_marks_the_first_start_finished()
    {
        using (var work = Begin(folderRefusal: null))
        {
            // Read before the root is made, because the root writes its defaults to the settings
            // that the start has opened.
            _ = work.Setup;
            // What the first scene does: the root, made for the first time, writes the defaults.
            _ = GameController.GetInstance();
        }

        // Writing the defaults does not move the mark. The following start finds them, sets
        // FIRST_START_FINISHED and makes the first backup.
        Assert.Equal(SettingsSchema.FIRST_START_OPEN, UserVersion());
        FreshProcess.Reset();
        using (var next = Begin(folderRefusal: null))
        {
            Assert.Null(next.RefusalExitCode);
        }

        Assert.Equal(SettingsSchema.FIRST_START_FINISHED, UserVersion());
        Assert.True(File.Exists(_folder.File("settings-backup-1.db")));
        Assert.NotEmpty(SeededSettingsFile.ReadAll(_folder.Path));
    }

    [Fact]
    public void A_start_without_a_font_ends_before_the_settings_file_is_made()
    {
        // Called directly, not through Begin, because the font search has to throw here.
        using (var work = StartupWork.Begin(
            new DesktopOptions { DataDir = _folder.Path, Offline = true },
            DataPaths.ForThisMachine(_folder.Path),
            () => throw new NoFontFoundException(),
            folderRefusal: null,
            _log,
            stats: null))
        {
            Assert.Throws<NoFontFoundException>(() => work.Setup);
            Assert.IsType<NoFontFoundException>(work.Failure);
        }

        // Holds only while the font search comes before the settings file is opened; with the
        // steps swapped a file would be left behind.
        Assert.False(File.Exists(_folder.File(SqliteSettingsStore.FILE_NAME)));
    }

    private long UserVersion()
    {
        // Read-only, so the check can neither create nor change the file, and unpooled, so
        // disposing the connection releases the file for the next start and for clean-up.
        using var connection = new SqliteConnection($"Data Source={_folder.File(SqliteSettingsStore.FILE_NAME)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version;";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// The fonts and language are fixed so the result does not depend on the machine. A null
    /// folderRefusal means the folder lock raised no objection.
    /// </summary>
    private StartupWork Begin(StartRefusal? folderRefusal) => StartupWork.Begin(
        new DesktopOptions { DataDir = _folder.Path, Offline = true },
        DataPaths.ForThisMachine(_folder.Path),
        () => (new FontFiles("latin.ttf", null), DeviceLanguage.English),
        folderRefusal,
        _log,
        stats: null);
}
