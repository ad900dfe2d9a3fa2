using System.Text;
using Jellyfall.Desktop.Files;
using Jellyfall.Desktop.Services;
using Jellyfall.Platform.Storage;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// The kept runs as files beside the settings database: "replays/NAME.jfreplay", each written atomically. A
/// file that cannot be read is treated as missing (the game logs and skips it); nothing here touches the
/// settings file.
/// </summary>
internal sealed class FileReplayStore : IReplayStore
{
    public const string FOLDER = "replays";
    public const string EXTENSION = ".jfreplay";
    public const string EXPORTS = "exports";

    private readonly string _folder;
    private readonly string _home;

    /// <param name="home">The player's home folder, written "~" where an export says where it went; by default this user's.</param>
    public FileReplayStore(string dataFolder, string? home = null)
    {
        _folder = Path.Combine(dataFolder, FOLDER);
        _home = home ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }

    public IReadOnlyList<string> Names() =>
        Directory.Exists(_folder)
            ? Directory.EnumerateFiles(_folder, "*" + EXTENSION).Select(f => Path.GetFileName(f)[..^EXTENSION.Length]).Where(ReplayNames.IsValid).ToList()
            : [];

    public string? Read(string name)
    {
        try
        {
            return File.ReadAllText(PathOf(name), Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(string name, string text)
    {
        try
        {
            AtomicFile.Write(PathOf(name), Encoding.UTF8.GetBytes(text));
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
    }

    public void Delete(string name)
    {
        try
        {
            File.Delete(PathOf(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept one more time; the next prune tries again.
        }
    }

    /// <summary>Into "exports" in the data folder: a file to send, kept apart from the runs the game prunes.</summary>
    public ReplayExport Export(string name, string text)
    {
        var folder = Path.Combine(Path.GetDirectoryName(_folder)!, EXPORTS);
        var fileName = ReplayNames.Require(name) + EXTENSION;
        var path = Path.Combine(folder, fileName);
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
            return new ReplayExport(path, HomeShortPath.Of(folder, _home), fileName);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
    }

    private string PathOf(string name) => Path.Combine(_folder, ReplayNames.Require(name) + EXTENSION);
}
