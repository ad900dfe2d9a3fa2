/*
 * Checks runs kept as files, through the FileReplayStore and the RunLibrary on top of it. The
 * store names, writes and exports files; the library turns runs into text and back, and logs those
 * it refuses. Kept runs and exports lie in separate folders under the same data folder.
 */
using Jellyfall.Desktop.Storage;
using Jellyfall.Platform.Services;
using Jellyfall.Records;
using Jellyfall.Tests.Records;
using Jellyfall.Tests.Storage;

namespace Jellyfall.Tests.Desktop;

/// <summary>Kept runs as files beside the settings database: one .jfreplay file each, nothing else listed, a damaged one refused alone.</summary>
public sealed class FileReplayStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Runs_are_files_in_the_replays_folder_and_read_back_in_a_later_run()
    {
        // Keeping and reading use separate stores and libraries, so the run can come back from the
        // disk alone, as after a restart.
        new RunLibrary(new FileReplayStore(_folder.Path), new MemoryLog()).Keep(RunRecordFormatTests.Sample());

        var file = Assert.Single(Directory.GetFiles(Path.Combine(_folder.Path, FileReplayStore.FOLDER)));
        Assert.EndsWith(FileReplayStore.EXTENSION, file, StringComparison.Ordinal);
        var kept = new RunLibrary(new FileReplayStore(_folder.Path), new MemoryLog()).All();
        Assert.Equal(RunRecordFormatTests.Sample().Result, Assert.Single(kept).Run.Result);
    }

    [Fact]
    public void An_export_is_a_file_apart_that_the_kept_runs_never_prune()
    {
        // The temporary folder's parent plays the home folder, so that the shown folder is
        // shortened to "~" followed by the rest of the path.
        var store = new FileReplayStore(_folder.Path, home: Path.GetDirectoryName(_folder.Path));
        var text = RunRecordFormat.ToText(RunRecordFormatTests.Sample());

        var export = store.Export("jellyfall-20261201-100000", text);

        // Place is the full path for opening the file, while ShownFolder and FileName are the
        // parts to show to the player.
        Assert.Equal(Path.Combine(_folder.Path, FileReplayStore.EXPORTS, "jellyfall-20261201-100000" + FileReplayStore.EXTENSION), export.Place);
        Assert.Equal(Path.Combine("~", Path.GetFileName(_folder.Path), FileReplayStore.EXPORTS), export.ShownFolder);
        Assert.Equal("jellyfall-20261201-100000" + FileReplayStore.EXTENSION, export.FileName);
        Assert.Equal(text, File.ReadAllText(export.Place));
        // Names lists the kept runs, and an export must not appear among them.
        Assert.Empty(store.Names());
    }

    [Fact]
    public void Other_files_in_the_folder_are_not_runs_and_a_damaged_run_is_refused_alone()
    {
        var store = new FileReplayStore(_folder.Path);
        var log = new MemoryLog();
        new RunLibrary(store, log).Keep(RunRecordFormatTests.Sample());
        var folder = Path.Combine(_folder.Path, FileReplayStore.FOLDER);
        // The name and the first line are those of a run, so the file is listed and fails when its
        // content is read.
        File.WriteAllText(Path.Combine(folder, "run-20260101-000000-000" + FileReplayStore.EXTENSION), "jellyfall-replay 1\nkind x\n");
        File.WriteAllText(Path.Combine(folder, "Notes.txt"), "mine");
        // Has the right extension, but its upper-case name is not one the store accepts.
        File.WriteAllText(Path.Combine(folder, "UPPER" + FileReplayStore.EXTENSION), "x");

        var kept = new RunLibrary(store, log).All();

        Assert.Single(kept);
        // The good run and the damaged one: the store goes by names and does not look inside, so
        // the damaged run drops out later, in the library's All.
        Assert.Equal(2, store.Names().Count);
        Assert.True(log.Contains("the replay run-20260101-000000-000 is refused: it is damaged"));
        // A file that is not a run is passed over, not deleted.
        Assert.True(File.Exists(Path.Combine(folder, "Notes.txt")));
    }
}
