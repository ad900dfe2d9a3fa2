/*
 * Writes, reads and damages the window size file in a temporary folder, with a memory log to show
 * what was reported.
 */
using Jellyfall.Desktop.Window;
using Jellyfall.Platform.Services;
using Jellyfall.Tests.Storage;

namespace Jellyfall.Tests.Desktop;

public sealed class WindowSizeFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_saved_size_comes_back_and_no_file_means_the_default()
    {
        var file = new WindowSizeFile(_folder.Path, _log);
        Assert.Null(file.Load());

        file.Save(800, 1000);

        // A second instance does the reading, so the size must come from the disk and not from the
        // first one's memory.
        Assert.Equal((800, 1000), new WindowSizeFile(_folder.Path, _log).Load());
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Broken JSON, a zero width, a huge height and a wrong root type each give null.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "Width": 0, "Height": 960 }""")]
    [InlineData("""{ "Width": 540, "Height": 99999 }""")]
    [InlineData("[]")]
    public void A_damaged_file_is_ignored_with_a_log_line(string content)
    {
        File.WriteAllText(_folder.File(WindowSizeFile.FILE_NAME), content);

        Assert.Null(new WindowSizeFile(_folder.Path, _log).Load());
        Assert.True(_log.Contains("window.json"));
    }
}
