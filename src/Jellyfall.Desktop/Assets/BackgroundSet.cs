using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// The full-screen backgrounds: each is loaded when a frame first shows it and let go once no frame has
/// shown it for <see cref="IDLE_FRAMES"/> frames, so only the current scene's backgrounds take memory: the
/// scene that handed over to another does not keep its background beside the new one's for long.
/// </summary>
internal sealed class BackgroundSet : IDisposable
{
    public const int IDLE_FRAMES = 10;

    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteImage> _pictures;
    private readonly IdleRelease _idle = new(IDLE_FRAMES);
    private readonly IDevLog _log;

    public BackgroundSet(IEnumerable<string> files, Dictionary<string, SpriteImage> pictures, IDevLog log)
    {
        _pictures = pictures;
        _log = log;
        foreach (var file in files)
        {
            _files.TryAdd(Path.GetFileNameWithoutExtension(file), file);
        }
    }

    public int Count => _files.Count;

    public bool Lists(string name) => _files.ContainsKey(name);

    /// <summary>Starts decoding <paramref name="name"/> if it is not loaded, for a <see cref="Show"/> to come.</summary>
    public void Want(string name, TextureFile textures)
    {
        if (!_loaded.ContainsKey(name) && !_failed.Contains(name))
        {
            textures.Begin(_files[name]);
        }
    }

    /// <summary>Whether a <see cref="Show"/> of <paramref name="name"/> would not wait for its decoding.</summary>
    public bool IsReady(string name, TextureFile textures) =>
        _loaded.ContainsKey(name) || _failed.Contains(name) || textures.IsDecoded(_files[name]);

    /// <summary>Marks <paramref name="name"/> as shown this frame, loading it first; true when it was loaded now.</summary>
    public bool Show(string name, TextureFile textures)
    {
        _idle.Used(name);
        if (_loaded.ContainsKey(name) || _failed.Contains(name))
        {
            return false;
        }

        try
        {
            var texture = textures.Load(_files[name]);
            _loaded[name] = texture;
            _pictures[name] = new SpriteImage(texture, texture.Bounds);
        }
        catch (Exception e)
        {
            // A damaged background costs that picture, never the run; it is not tried again every frame.
            _failed.Add(name);
            _log.Warning($"asset {_files[name]} cannot be loaded: {e.Message}");
        }

        return true;
    }

    /// <summary>Lets go of the backgrounds no frame showed for a while; true when any was.</summary>
    public bool EndFrame()
    {
        var released = false;
        foreach (var name in _idle.EndFrame())
        {
            if (_loaded.Remove(name, out var texture))
            {
                _pictures.Remove(name);
                texture.Dispose();
                released = true;
            }
        }

        return released;
    }

    public void Dispose()
    {
        foreach (var texture in _loaded.Values)
        {
            texture.Dispose();
        }
    }
}
