using Jellyfall.Desktop.Assets;

namespace Jellyfall.Desktop.Startup;

/// <summary>
/// Runs, on a worker thread while the window comes up, code paths of the first frame that are slow only the
/// first time they run in a process and need nothing of the run: System.Text.Json reading the sprite atlas's
/// index (the first time it builds its readers of the index's types, and window.json's reading shares much
/// of that), and the decoding of a PNG with its smaller levels (zlib's native library loaded). Nothing waits
/// for it; the main thread and the picture decoders find all that done.
/// </summary>
internal static class FirstUseWarmUp
{
    /// <summary>An index of the atlas's form: one page, one sprite.</summary>
    private const string SAMPLE_ATLAS_INDEX = """{ "pages": ["atlas-0.png"], "sprites": { "heart": { "page": 0, "x": 0, "y": 0, "w": 64, "h": 64 } } }""";

    /// <summary>A 2 x 2 RGBA PNG of the kind the asset generator writes.</summary>
    private const string SAMPLE_PNG = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAFUlEQVR4nGP438DwH4QZGBqAFBADAFPUCPv/c8LwAAAAAElFTkSuQmCC";

    public static void Begin()
    {
        _ = Task.Run(() => AtlasIndex.Parse(SAMPLE_ATLAS_INDEX));
        _ = Task.Run(() =>
        {
            var (width, height, rgba) = PngPixels.Decode(Convert.FromBase64String(SAMPLE_PNG));
            return MipLevels.From(width, height, rgba);
        });
    }
}
