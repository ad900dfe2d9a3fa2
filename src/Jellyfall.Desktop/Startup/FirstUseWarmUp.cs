using Jellyfall.Desktop.Assets;

namespace Jellyfall.Desktop.Startup;

/// <summary>
/// Runs, on a worker thread while the window comes up, a code path of the first frame that is slow only the
/// first time it runs in a process and needs nothing of the run: System.Text.Json reading the sprite atlas's
/// index, which the first time builds its readers of the index's types (window.json's reading shares much of
/// it). Nothing waits for it; the main thread finds the readers built.
/// </summary>
internal static class FirstUseWarmUp
{
    /// <summary>An index of the atlas's form: one page, one sprite.</summary>
    private const string SAMPLE_ATLAS_INDEX = """{ "pages": ["atlas-0.png"], "sprites": { "heart": { "page": 0, "x": 0, "y": 0, "w": 64, "h": 64 } } }""";

    public static void Begin() => _ = Task.Run(() => AtlasIndex.Parse(SAMPLE_ATLAS_INDEX));
}
