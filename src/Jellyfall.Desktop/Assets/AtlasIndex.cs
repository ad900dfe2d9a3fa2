using System.Text.Json;
using System.Text.Json.Serialization;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// The contents of atlas.json: the page images and, per sprite name, its region,
/// as in { "pages": ["atlas-0.png"], "sprites": { "heart": { "page": 0, "x": 0, "y": 0, "w": 64, "h": 64 } } }.
/// </summary>
internal sealed partial class AtlasIndex
{
    private AtlasIndex(IReadOnlyList<string> pages, IReadOnlyDictionary<string, AtlasRegion> sprites)
    {
        Pages = pages;
        Sprites = sprites;
    }

    public IReadOnlyList<string> Pages { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Sprites { get; }

    /// <exception cref="FormatException">
    /// The text is not an atlas index, a page name is not a plain file name, or a sprite names a page that
    /// is not listed or has a negative or empty region. Whether a region fits inside its page image is
    /// known only once the page is loaded, so that is checked by the loader.
    /// </exception>
    public static AtlasIndex Parse(string json)
    {
        AtlasFile? file;
        try
        {
            file = JsonSerializer.Deserialize(json, AtlasJson.Default.AtlasFile);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not an atlas index: {e.Message}", e);
        }

        if (file?.Pages is null || file.Sprites is null)
        {
            throw new FormatException("an atlas index needs \"pages\" and \"sprites\"");
        }

        foreach (var page in file.Pages)
        {
            // Page names come from a file: they must stay inside the sprites folder.
            if (string.IsNullOrEmpty(page) || page != Path.GetFileName(page))
            {
                throw new FormatException($"page \"{page}\" is not a plain file name");
            }
        }

        var sprites = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        foreach (var (name, entry) in file.Sprites)
        {
            if (entry.Page < 0 || entry.Page >= file.Pages.Length || entry.W <= 0 || entry.H <= 0 || entry.X < 0 || entry.Y < 0)
            {
                throw new FormatException($"sprite \"{name}\" has an impossible region");
            }

            sprites[name] = new AtlasRegion(entry.Page, entry.X, entry.Y, entry.W, entry.H);
        }

        return new AtlasIndex(file.Pages, sprites);
    }

    private sealed record AtlasFile(string[]? Pages, Dictionary<string, SpriteEntry>? Sprites);

    private sealed record SpriteEntry(int Page, int X, int Y, int W, int H);

    // Generated at build time: a trimmed build keeps no reflection metadata to read the file with.
    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
    [JsonSerializable(typeof(AtlasFile))]
    private sealed partial class AtlasJson : JsonSerializerContext;
}
