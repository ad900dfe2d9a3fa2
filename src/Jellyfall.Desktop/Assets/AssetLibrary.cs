using System.Runtime;
using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// The game's pictures and sounds by name, from the assets folder beside the executable, the pictures from
/// the <see cref="PictureSet"/> that suits the window, changed when a resize calls for another one (see
/// <see cref="PictureSetSwitch"/>). Only the folder's listing is read at start: a picture is loaded when a
/// frame is about to show it (<see cref="Prepare"/>), the other atlas pages once the first frame is up and
/// while the window has time to spare, and a sound when it is first played. Backgrounds no frame shows are
/// let go. The folder may be missing or partial; a name that is asked for and not there is logged once and
/// drawn (or played) as nothing worse than a placeholder.
/// </summary>
internal sealed class AssetLibrary : IDisposable
{
    private readonly Dictionary<string, string> _soundFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundEffect?> _sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly PictureSetSwitch _pictures;
    private readonly bool _hasHalfSet;
    private readonly IDevLog _log;
    private bool _loadedThisFrame;

    /// <param name="set">The set that suits the window (see <see cref="PictureSet.For"/>).</param>
    /// <param name="windowPixelsPerUnit">How large the window draws the canvas: whether backgrounds need mip levels.</param>
    public AssetLibrary(GraphicsDevice device, string assetsFolder, PictureSet set, float windowPixelsPerUnit, bool loadSounds, IDevLog log)
    {
        _log = log;
        _hasHalfSet = Directory.Exists(Path.Combine(assetsFolder, PictureSet.Half.SpritesFolder));
        WhitePixel = new Texture2D(device, 1, 1);
        WhitePixel.SetData([Color.White]);
        var found = Directory.Exists(assetsFolder);
        if (!found)
        {
            log.Warning($"no assets folder at {assetsFolder}; pictures are drawn as placeholders");
        }

        _pictures = new PictureSetSwitch(PictureChoice.For(set, windowPixelsPerUnit, _hasHalfSet), choice => new PictureShelf(device, assetsFolder, choice, log));
        if (loadSounds)
        {
            var sounds = AssetFolder.List(Path.Combine(assetsFolder, "sounds"), "*.wav", log).Concat(AssetFolder.List(Path.Combine(assetsFolder, "music"), "*.wav", log));
            foreach (var file in sounds)
            {
                _soundFiles.TryAdd(Path.GetFileNameWithoutExtension(file), file);
            }
        }

        if (found)
        {
            log.Info($"assets: {_pictures.Current.Count} pictures ({Set.SpritesFolder}), {_soundFiles.Count} sounds in {assetsFolder}");
        }
    }

    /// <summary>The set the pictures come from: sprite pixels per canvas unit.</summary>
    public PictureSet Set => _pictures.Current.Choice.Set;

    /// <summary>A 1 x 1 white texture: plain rectangles, lines and placeholders are this pixel stretched and tinted.</summary>
    public Texture2D WhitePixel { get; }

    /// <summary>Changes whenever a picture is loaded or let go, since a frame drawn before may then look different.</summary>
    public int PicturesVersion { get; private set; }

    /// <summary>
    /// Follows the window's size: true when it now calls for other pictures (another set, or backgrounds
    /// with or without mip levels), which are loaded beside the current ones and take over once ready.
    /// </summary>
    public bool Fit(PictureSet set, float windowPixelsPerUnit)
    {
        var switching = _pictures.Choose(PictureChoice.For(set, windowPixelsPerUnit, _hasHalfSet));
        if (switching)
        {
            _log.Info($"pictures: loading {_pictures.Coming!.Set.SpritesFolder} for a canvas of {windowPixelsPerUnit:0.00} pixels per unit");
        }

        return switching;
    }

    /// <summary>Starts decoding a picture the coming frame shows, so the pictures a <see cref="Prepare"/> waits for decode side by side.</summary>
    public void Want(string name) => _pictures.Want(name);

    /// <summary>
    /// Loads a picture the coming frame shows, if it is not loaded yet. Called between frames, never while
    /// one is drawn: loading draws into textures of its own.
    /// </summary>
    public void Prepare(string name)
    {
        var loaded = _pictures.Prepare(name);
        PicturesVersion += loaded ? 1 : 0;
        _loadedThisFrame |= loaded;
    }

    /// <summary>
    /// Ends the preparing of a frame: lets go of backgrounds no longer shown, switches sets when the coming
    /// one is ready, and hands back the memory of what this frame decoded.
    /// </summary>
    public void EndFrame()
    {
        var before = _pictures.Current;
        PicturesVersion += _pictures.EndFrame() ? 1 : 0;
        if (_pictures.Current != before)
        {
            _log.Info($"pictures: now from {Set.SpritesFolder}");
            _loadedThisFrame = true;
        }

        if (_loadedThisFrame)
        {
            ReturnDecodedPixels();
            _loadedThisFrame = false;
        }
    }

    /// <summary>
    /// Takes one step of loading the atlas pages no frame has shown yet, while there is time to spare; false
    /// once all are loaded. Waits while a switch of sets is under way: the new set loads ahead once in place.
    /// </summary>
    public bool LoadAhead()
    {
        if (_pictures.Coming is not null)
        {
            return true;
        }

        var shelf = _pictures.Current;
        var before = shelf.LoadedCount;
        var more = shelf.LoadAhead();
        if (shelf.LoadedCount != before)
        {
            PicturesVersion++;
            ReturnDecodedPixels();
        }

        return more;
    }

    public bool TryGetPicture(string name, out SpriteImage image) =>
        _pictures.Current.TryGetPicture(name, out image) || Missing(name, "picture", listed: _pictures.Current.Lists(name));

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
        _pictures.Dispose();
        foreach (var sound in _sounds.Values)
        {
            sound?.Dispose();
        }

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

    /// <summary>
    /// Decoded pictures are large objects that are garbage once on the device: a collection now gives their
    /// memory back before the next picture is decoded, rather than whenever the heap next fills up.
    /// </summary>
    private static void ReturnDecodedPixels()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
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
}
