/*
 * Checks which font files are found on each system and which folders are searched. The locator
 * tests fill folders inside a temporary folder with empty files, then run Begin and Find and
 * compare the paths relative to that folder. The process starter is passed in as a delegate, so no
 * real fontconfig program is run and each request for one can be counted. The folder test works on
 * path strings alone, with an invented environment.
 */
using Jellyfall.Desktop;
using Jellyfall.Desktop.Fonts;
using Jellyfall.Platform.Services;
using Jellyfall.Tests.Storage;

namespace Jellyfall.Tests.Desktop;

public sealed class FontLocatorTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // own: the game's fonts folder; system: a system font folder after it. Linux asks fontconfig instead of
    // a system folder, here through a starter that starts nothing (as Process.Start did under Wine).
    [Theory]
    [InlineData("Windows", new[] { "DejaVuSans.ttf", "NanumGothic.ttf" }, new[] { "arial.ttf", "malgun.ttf" }, "own/DejaVuSans.ttf", "own/NanumGothic.ttf", 0)]
    [InlineData("Windows", new string[0], new[] { "arial.ttf", "segoeui.ttf", "MALGUN.TTF" }, "system/segoeui.ttf", "system/MALGUN.TTF", 0)]
    [InlineData("MacOS", new[] { "DejaVuSans.ttf" }, new[] { "AppleGothic.ttf", "AppleSDGothicNeo.ttc" }, "own/DejaVuSans.ttf", "system/AppleGothic.ttf", 0)]
    [InlineData("Windows", new string[0], new[] { "times.ttf" }, null, null, 0)]
    [InlineData("Linux", new[] { "DejaVuSans.ttf", "NanumGothic.ttf" }, new string[0], "own/DejaVuSans.ttf", "own/NanumGothic.ttf", 0)]
    [InlineData("Linux", new[] { "DejaVuSans.ttf" }, new string[0], "own/DejaVuSans.ttf", null, 1)]
    [InlineData("Linux", new string[0], new string[0], null, null, 3)]
    public void The_own_folder_comes_first_then_the_system(
        string system, string[] own, string[] systemFiles, string? latin, string? hangul, int fontconfigAsked)
    {
        // An empty list leaves the folder uncreated, so those cases also cover a search folder
        // that does not exist.
        Fill("own", own);
        Fill("system", systemFiles);
        // Counts the starter's calls: 0 when the own folder holds both fonts, 1 when only the
        // Hangul font is missing, 3 when the folder gives nothing.
        var asked = 0;
        var folders = system == "Linux" ? new[] { _folder.File("own") } : new[] { _folder.File("own"), _folder.File("system") };

        var fonts = FontLocator.Begin(Enum.Parse<HostSystem>(system), folders, _ => { asked++; return null; }).Find(new MemoryLog());

        // A null expectation for Latin means that the whole result is null, while Hangul may be
        // null by itself beside a found Latin font.
        Assert.Equal(latin, fonts is null ? null : Relative(fonts.Latin));
        Assert.Equal(hangul, fonts?.Hangul is null ? null : Relative(fonts.Hangul));
        Assert.Equal(fontconfigAsked, asked);
    }

    [Fact]
    public void A_fontconfig_program_that_starts_no_process_is_a_warning_not_a_crash()
    {
        var log = new MemoryLog();

        var fonts = FontLocator.Begin(HostSystem.Linux, [_folder.File("none")], _ => null).Find(log);

        Assert.Null(fonts);
        Assert.True(log.Contains("fc-match cannot be started (no process was started)"));
    }

    [Theory]
    [InlineData("Linux", new[] { "/app/fonts" })]
    [InlineData("Windows", new[] { "/app/fonts", "D:\\Win/Fonts", "/local/Microsoft/Windows/Fonts" })]
    [InlineData("MacOS", new[] { "/app/fonts", "/home/p/Library/Fonts", "/Library/Fonts", "/System/Library/Fonts/Supplemental", "/System/Library/Fonts" })]
    public void Each_system_has_its_font_folders(string system, string[] expected)
    {
        // The lookup reads this dictionary, so the machine's real variables cannot alter the
        // expected folders.
        var environment = new Dictionary<string, string?> { ["WINDIR"] = "D:\\Win", ["LOCALAPPDATA"] = "/local" };

        var folders = FontFolders.For(Enum.Parse<HostSystem>(system), "/app", name => environment.GetValueOrDefault(name), "/home/p");

        Assert.Equal(expected, folders);
    }

    private void Fill(string name, string[] files)
    {
        if (files.Length == 0)
        {
            return;
        }

        Directory.CreateDirectory(_folder.File(name));
        foreach (var file in files)
        {
            // Zero bytes are enough because the expected results depend on file names, not on font
            // contents.
            File.WriteAllBytes(Path.Combine(_folder.File(name), file), []);
        }
    }

    /// <summary>
    /// Forward slashes let one expected value such as own/DejaVuSans.ttf hold on every platform.
    /// </summary>
    private string Relative(string file) => Path.GetRelativePath(_folder.Path, file).Replace('\\', '/');
}
