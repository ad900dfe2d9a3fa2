using System.Runtime;
using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// The game's pictures and sounds by name, from the assets folder beside the executable, the pictures from
/// the <see cref="PictureSet"/> that suits the window. Only the folder's listing is read at start: a picture
/// is loaded when a frame is about to show it (<see cref="Prepare"/>), the other atlas pages once the first
/// frame is up and while the window has time to spare, and a sound when it is first played. Backgrounds no
/// frame shows are let go. The folder may be missing or partial; a name that is asked for and not there is
/// logged once and drawn (or played) as nothing worse than a placeholder.
/// </summary>
internal sealed class AssetLibrary : IDisposable
{
    private readonly Dictionary<string, SpriteImage> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _soundFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundEffect?> _sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly TextureFile _textures;
    private readonly TextureFile _backgroundTextures;
    private readonly AtlasPages _atlas;
    private readonly BackgroundSet _backgrounds;
    private readonly IDevLog _log;
    private bool _loadingAhead;

    /// <param name="windowPixelsPerUnit">How large the window draws the canvas: whether backgrounds need mip levels.</param>
    public AssetLibrary(GraphicsDevice device, string assetsFolder, PictureSet set, float windowPixelsPerUnit, bool loadSounds, IDevLog log)
    {
        _log = log;
        // A kit without the half-size set (an older build's) still has the full one.
        Set = Directory.Exists(Path.Combine(assetsFolder, set.SpritesFolder)) ? set : PictureSet.Full;
        _textures = new TextureFile(device, mipmapped: true);
        _backgroundTextures = new TextureFile(device, Set.BackgroundsNeedMips(windowPixelsPerUnit));
        WhitePixel = new Texture2D(device, 1, 1);
        WhitePixel.SetData([Color.White]);
        var found = Directory.Exists(assetsFolder);
        if (!found)
        {
            log.Warning($"no assets folder at {assetsFolder}; pictures are drawn as placeholders");
        }

        _atlas = new AtlasPages(Path.Combine(assetsFolder, Set.SpritesFolder), _pictures, log);
        _backgrounds = new BackgroundSet(List(Path.Combine(assetsFolder, Set.BackgroundsFolder), "*.png"), _pictures, log);
        if (loadSounds)
        {
            foreach (var file in List(Path.Combine(assetsFolder, "sounds"), "*.wav").Concat(List(Path.Combine(assetsFolder, "music"), "*.wav")))
            {
                _soundFiles.TryAdd(Path.GetFileNameWithoutExtension(file), file);
            }
        }

        if (found)
        {
            log.Info($"assets: {_atlas.SpriteCount + _backgrounds.Count} pictures ({Set.SpritesFolder}), {_soundFiles.Count} sounds in {assetsFolder}");
        }
    }

    /// <summary>The set the pictures come from: sprite pixels per canvas unit.</summary>
    public PictureSet Set { get; }

    /// <summary>A 1 x 1 white texture: plain rectangles, lines and placeholders are this pixel stretched and tinted.</summary>
    public Texture2D WhitePixel { get; }

    /// <summary>Changes whenever a picture is loaded or let go, since a frame drawn before may then look different.</summary>
    public int PicturesVersion { get; private set; }

    /// <summary>Starts decoding a picture the coming frame shows, so the pictures a <see cref="Prepare"/> waits for decode side by side.</summary>
    public void Want(string name)
    {
        if (_backgrounds.Lists(name))
        {
            _backgrounds.Want(name, _backgroundTextures);
        }
        else
        {
            _atlas.WantPageOf(name, _textures);
        }
    }

    /// <summary>
    /// Loads a picture the coming frame shows, if it is not loaded yet. Called between frames, never while
    /// one is drawn: loading draws into textures of its own.
    /// </summary>
    public void Prepare(string name)
    {
        var loaded = _backgrounds.Lists(name) ? _backgrounds.Show(name, _backgroundTextures) : _atlas.LoadPageOf(name, _textures);
        PicturesVersion += loaded ? 1 : 0;
    }

    /// <summary>Ends the preparing of a frame: lets go of backgrounds no longer shown.</summary>
    public void EndFrame() => PicturesVersion += _backgrounds.EndFrame() ? 1 : 0;

    /// <summary>
    /// Loads one more atlas page if its decoding is done, while there is time to spare; false once all are.
    /// The first call starts decoding them all: not before, so the first frame has the processor to itself.
    /// </summary>
    public bool LoadAhead()
    {
        if (!_loadingAhead)
        {
            _loadingAhead = true;
            _atlas.BeginAll(_textures);
        }

        var before = _pictures.Count;
        var more = _atlas.LoadNextPage(_textures);
        PicturesVersion += _pictures.Count != before ? 1 : 0;
        if (!more)
        {
            // The decoded pages were large objects that are garbage now: hand their memory back at once.
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
        }

        return more;
    }

    public bool TryGetPicture(string name, out SpriteImage image) =>
        _pictures.TryGetValue(name, out image) || Missing(name, "picture", listed: _atlas.Lists(name) || _backgrounds.Lists(name));

    public SoundEffect? Sound(string name)
    {
        if (!_sounds.TryGetValue(name, out var sound))
        {
            sound = _soundFiles.TryGetValue(name, out var file) ? LoadSound(file) : null;
            _sounds[name] = sound;
        }

        if (sound is null)
        {
            Missing(name, "sound", listed: _soundFiles.ContainsKey(name));
        }

        return sound;
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _backgrounds.Dispose();
        foreach (var sound in _sounds.Values)
        {
            sound?.Dispose();
        }

        _textures.Dispose();
        _backgroundTextures.Dispose();
        WhitePixel.Dispose();
    }

    /// <summary>Says once that a name is missing (a listed one that failed to load was said already); always false.</summary>
    private bool Missing(string name, string kind, bool listed)
    {
        if (!listed && _reported.Add(kind + ":" + name))
        {
            _log.Warning($"no {kind} named \"{name}\" in the assets");
        }

        return false;
    }

    private SoundEffect? LoadSound(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return SoundEffect.FromStream(stream);
        }
        catch (Exception e)
        {
            // A damaged sound costs that sound, never the run.
            _log.Warning($"asset {file} cannot be loaded: {e.Message}");
            return null;
        }
    }

    private string[] List(string folder, string pattern)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder costs its assets, not the run.
            _log.Warning($"the asset folder {folder} cannot be read: {e.Message}");
            return [];
        }
    }
}
