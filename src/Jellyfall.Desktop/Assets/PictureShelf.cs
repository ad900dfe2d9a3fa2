/*
 * Serves one picture set by name, sending each call to the backgrounds if they list the name and
 * to the atlas otherwise. Both are given the same picture dictionary, in which TryGetPicture
 * looks, and each decodes through a texture loader of its own. A frame can call Want early to have
 * decoding done off the main thread, then Prepare to load, and EndFrame last to let idle
 * backgrounds go.
 */
using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// The pictures of one set as loaded: a picture when a frame is about to show it, the other atlas pages one
/// at a time while the window has time to spare; backgrounds no frame shows are let go.
/// </summary>
internal sealed class PictureShelf : IPictureShelf
{
    private readonly Dictionary<string, SpriteImage> _pictures = new(StringComparer.Ordinal);
    private readonly TextureFile _textures;
    private readonly TextureFile _backgroundTextures;
    private readonly AtlasPages _atlas;
    private readonly BackgroundSet _backgrounds;

    public PictureShelf(GraphicsDevice device, string assetsFolder, PictureChoice choice, IDevLog log)
    {
        Choice = choice;
        _textures = new TextureFile(device, mipmapped: true);
        // A TextureFile makes mip levels for all its textures or for none, so the backgrounds need
        // their own: sprites get levels in any case, backgrounds only when the choice asks for
        // them.
        _backgroundTextures = new TextureFile(device, choice.BackgroundMips);
        _atlas = new AtlasPages(Path.Combine(assetsFolder, choice.Set.SpritesFolder), _pictures, log);
        _backgrounds = new BackgroundSet(AssetFolder.List(Path.Combine(assetsFolder, choice.Set.BackgroundsFolder), "*.png", log), _pictures, log);
    }

    public PictureChoice Choice { get; }

    public int Count => _atlas.SpriteCount + _backgrounds.Count;

    public int LoadedCount => _pictures.Count;

    public bool Lists(string name) => _atlas.Lists(name) || _backgrounds.Lists(name);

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

    public bool IsReady(string name) =>
        _backgrounds.Lists(name) ? _backgrounds.IsReady(name, _backgroundTextures) : _atlas.IsPageReady(name, _textures);

    public bool Prepare(string name) =>
        _backgrounds.Lists(name) ? _backgrounds.Show(name, _backgroundTextures) : _atlas.LoadPageOf(name, _textures);

    /// <summary>
    /// The atlas gets no call here, so ending a frame lets go of backgrounds only.
    /// </summary>
    public bool EndFrame() => _backgrounds.EndFrame();

    public bool LoadAhead() => _atlas.LoadNextPage(_textures);

    public bool TryGetPicture(string name, out SpriteImage image) => _pictures.TryGetValue(name, out image);

    public void Dispose()
    {
        _atlas.Dispose();
        _backgrounds.Dispose();
        _textures.Dispose();
        _backgroundTextures.Dispose();
    }
}
