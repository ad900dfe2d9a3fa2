using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// The game's pictures and sounds by name, loaded once at start from the assets folder beside the
/// executable: atlas sprites, then backgrounds, for pictures; effects, then music, for sounds. The folder
/// may be missing or partial; a name that is asked for and not there is logged once and drawn (or played)
/// as nothing worse than a placeholder.
/// </summary>
internal sealed class AssetLibrary : IDisposable
{
    private readonly Dictionary<string, SpriteImage> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundEffect> _sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<IDisposable> _owned = new();
    private readonly IDevLog _log;
    private SpriteBatch? _copier;

    public AssetLibrary(GraphicsDevice device, string assetsFolder, bool loadSounds, IDevLog log)
    {
        _log = log;
        WhitePixel = new Texture2D(device, 1, 1);
        WhitePixel.SetData([Color.White]);
        _owned.Add(WhitePixel);
        if (!Directory.Exists(assetsFolder))
        {
            log.Warning($"no assets folder at {assetsFolder}; pictures are drawn as placeholders");
            return;
        }

        LoadAtlas(device, Path.Combine(assetsFolder, "sprites"));
        LoadFolder(Path.Combine(assetsFolder, "backgrounds"), "*.png", (name, path) =>
            _pictures.TryAdd(name, Whole(LoadTexture(device, path))));
        if (loadSounds)
        {
            foreach (var folder in (string[])["sounds", "music"])
            {
                LoadFolder(Path.Combine(assetsFolder, folder), "*.wav", (name, path) =>
                {
                    using var stream = File.OpenRead(path);
                    var sound = SoundEffect.FromStream(stream);
                    _owned.Add(sound);
                    _sounds.TryAdd(name, sound);
                });
            }
        }

        _copier?.Dispose();
        log.Info($"assets: {_pictures.Count} pictures, {_sounds.Count} sounds from {assetsFolder}");
    }

    /// <summary>A 1 x 1 white texture: plain rectangles, lines and placeholders are this pixel stretched and tinted.</summary>
    public Texture2D WhitePixel { get; }

    /// <summary>Changes whenever a picture is loaded or let go, since a frame drawn before may then look different.</summary>
    public int PicturesVersion { get; private set; }

    public bool TryGetPicture(string name, out SpriteImage image) => Found(_pictures.TryGetValue(name, out image), name, "picture");

    public SoundEffect? Sound(string name) => Found(_sounds.TryGetValue(name, out var sound), name, "sound") ? sound : null;

    public void Dispose()
    {
        foreach (var owned in _owned)
        {
            owned.Dispose();
        }
    }

    private bool Found(bool found, string name, string kind)
    {
        if (!found && _reported.Add(kind + ":" + name))
        {
            _log.Warning($"no {kind} named \"{name}\" in the assets");
        }

        return found;
    }

    private void LoadAtlas(GraphicsDevice device, string folder)
    {
        var indexFile = Path.Combine(folder, "atlas.json");
        if (!File.Exists(indexFile))
        {
            return;
        }

        try
        {
            var index = AtlasIndex.Parse(File.ReadAllText(indexFile));
            var pages = new Texture2D?[index.Pages.Count];
            for (var i = 0; i < pages.Length; i++)
            {
                pages[i] = TryLoad(() => LoadTexture(device, Path.Combine(folder, index.Pages[i])), index.Pages[i]);
            }

            foreach (var (name, region) in index.Sprites)
            {
                if (pages[region.Page] is not Texture2D page)
                {
                    continue; // the page's own load failure is already logged
                }

                if (region.X + region.Width <= page.Width && region.Y + region.Height <= page.Height)
                {
                    _pictures[name] = new SpriteImage(page, new Rectangle(region.X, region.Y, region.Width, region.Height));
                }
                else
                {
                    // Said here, or the player later sees only "no picture named" for a sprite the index lists.
                    _log.Warning($"sprite \"{name}\" lies outside its page {index.Pages[region.Page]} ({page.Width} x {page.Height}); it is left out");
                }
            }
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"the sprite atlas {indexFile} cannot be used: {e.Message}");
        }
    }

    private void LoadFolder(string folder, string pattern, Action<string, string> load)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        string[] paths;
        try
        {
            paths = Directory.GetFiles(folder, pattern);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder costs its assets, not the run.
            _log.Warning($"the asset folder {folder} cannot be read: {e.Message}");
            return;
        }

        foreach (var path in paths)
        {
            TryLoad(() => { load(Path.GetFileNameWithoutExtension(path), path); return true; }, path);
        }
    }

    private T? TryLoad<T>(Func<T> load, string what)
    {
        try
        {
            return load();
        }
        catch (Exception e)
        {
            // A damaged image or sound must cost only that asset, never the run.
            _log.Warning($"asset {what} cannot be loaded: {e.Message}");
            return default;
        }
    }

    private Texture2D LoadTexture(GraphicsDevice device, string path)
    {
        using var stream = File.OpenRead(path);
        using var loaded = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        _copier ??= new SpriteBatch(device);
        var texture = MipmappedTexture.From(device, _copier, loaded);
        _owned.Add(texture);
        return texture;
    }

    private static SpriteImage Whole(Texture2D texture) => new(texture, texture.Bounds);
}
