using System.Text.Json;
using System.Text.Json.Serialization;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Remembers the window's size between runs in window.json of the local folder (see DataPaths). A damaged or implausible file
/// is ignored with a log line (the default size is used) and replaced at the next save.
/// </summary>
internal sealed partial class WindowSizeFile
{
    public const string FILE_NAME = "window.json";
    public const int MIN_SIDE = 120;
    public const int MAX_SIDE = 16384;

    private readonly string _path;
    private readonly IDevLog _log;

    public WindowSizeFile(string dataFolder, IDevLog log)
    {
        _path = Path.Combine(dataFolder, FILE_NAME);
        _log = log;
    }

    public (int Width, int Height)? Load()
    {
        if (!File.Exists(_path))
        {
            return null;
        }

        try
        {
            var saved = JsonSerializer.Deserialize(File.ReadAllText(_path), SizeJson.Default.SavedSize);
            if (saved is { Width: >= MIN_SIDE and <= MAX_SIDE, Height: >= MIN_SIDE and <= MAX_SIDE })
            {
                return (saved.Width, saved.Height);
            }

            _log.Warning($"{_path} holds no usable window size; using the default size");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{_path} cannot be read ({e.Message}); using the default size");
        }

        return null;
    }

    /// <summary>Writes a temporary file and moves it over the old one, so a crash mid-write leaves a whole file.</summary>
    public void Save(int width, int height)
    {
        try
        {
            var temporary = _path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(new SavedSize(width, height), SizeJson.Default.SavedSize));
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the window size cannot be saved to {_path} ({e.Message})");
        }
    }

    private sealed record SavedSize(int Width, int Height);

    // Generated at build time, so a trimmed build reads and writes the file too.
    [JsonSerializable(typeof(SavedSize))]
    private sealed partial class SizeJson : JsonSerializerContext;
}
