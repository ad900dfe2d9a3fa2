using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// The sprite atlas: its index is read at once, each page image when a sprite on it is first wanted or, one
/// page at a time, when the window has time to spare. Pages stay loaded, since every scene draws from them.
/// </summary>
internal sealed class AtlasPages : IDisposable
{
    private readonly string _folder;
    private readonly AtlasIndex? _index;
    private readonly Texture2D?[] _pages = [];
    private readonly bool[] _tried = [];
    private readonly Dictionary<string, SpriteImage> _sprites;
    private readonly IDevLog _log;

    public AtlasPages(string folder, Dictionary<string, SpriteImage> sprites, IDevLog log)
    {
        _folder = folder;
        _sprites = sprites;
        _log = log;
        var indexFile = Path.Combine(folder, "atlas.json");
        if (!File.Exists(indexFile))
        {
            return;
        }

        try
        {
            _index = AtlasIndex.Parse(File.ReadAllText(indexFile));
            _pages = new Texture2D?[_index.Pages.Count];
            _tried = new bool[_index.Pages.Count];
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the sprite atlas {indexFile} cannot be used: {e.Message}");
        }
    }

    public int SpriteCount => _index?.Sprites.Count ?? 0;

    public bool Lists(string sprite) => _index?.Sprites.ContainsKey(sprite) == true;

    /// <summary>Loads the page that holds <paramref name="sprite"/>; false when it was loaded (or tried) already.</summary>
    public bool LoadPageOf(string sprite, TextureFile textures) =>
        _index is not null && _index.Sprites.TryGetValue(sprite, out var region) && LoadPage(region.Page, textures);

    /// <summary>Starts decoding the page that holds <paramref name="sprite"/> if it is not loaded, for a load to come.</summary>
    public void WantPageOf(string sprite, TextureFile textures)
    {
        if (_index is not null && _index.Sprites.TryGetValue(sprite, out var region) && !_tried[region.Page])
        {
            textures.Begin(PagePath(region.Page));
        }
    }

    /// <summary>Whether loading the page that holds <paramref name="sprite"/> would not wait for its decoding.</summary>
    public bool IsPageReady(string sprite, TextureFile textures) =>
        _index is null || !_index.Sprites.TryGetValue(sprite, out var region) || _tried[region.Page] || textures.IsDecoded(PagePath(region.Page));

    /// <summary>
    /// Loads the first page not yet loaded once it is decoded, starting its decoding if need be; false once
    /// none is left. One page at a time, so only one page's pixels wait in memory beside the textures.
    /// </summary>
    public bool LoadNextPage(TextureFile textures)
    {
        var next = Array.IndexOf(_tried, false);
        if (next < 0)
        {
            return false;
        }

        if (textures.IsDecoded(PagePath(next)))
        {
            LoadPage(next, textures);
        }
        else
        {
            textures.Begin(PagePath(next));
        }

        return true;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            page?.Dispose();
        }
    }

    private string PagePath(int number) => Path.Combine(_folder, _index!.Pages[number]);

    private bool LoadPage(int number, TextureFile textures)
    {
        if (_tried[number])
        {
            return false;
        }

        _tried[number] = true;
        var file = _index!.Pages[number];
        try
        {
            _pages[number] = textures.Load(PagePath(number));
        }
        catch (Exception e)
        {
            // A damaged page costs its sprites, never the run.
            _log.Warning($"asset {file} cannot be loaded: {e.Message}");
            return true;
        }

        AddSprites(number, _pages[number]!);
        return true;
    }

    private void AddSprites(int number, Texture2D page)
    {
        foreach (var (name, region) in _index!.Sprites)
        {
            if (region.Page != number)
            {
                continue;
            }

            if (region.X + region.Width <= page.Width && region.Y + region.Height <= page.Height)
            {
                _sprites[name] = new SpriteImage(page, new Rectangle(region.X, region.Y, region.Width, region.Height));
            }
            else
            {
                // Said here, or the player later sees only "no picture named" for a sprite the index lists.
                _log.Warning($"sprite \"{name}\" lies outside its page {_index.Pages[number]} ({page.Width} x {page.Height}); it is left out");
            }
        }
    }
}
