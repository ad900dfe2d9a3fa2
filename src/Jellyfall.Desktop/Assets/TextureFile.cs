using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// Loads PNGs into textures, mipmapped or not. Decoding and the mip levels are made on the thread pool (the
/// device is needed only to upload them, on the main thread); the pixel buffers are garbage once uploaded.
/// A PNG of a kind <see cref="PngPixels"/> does not read is decoded by the device and given its levels by drawing.
/// </summary>
internal sealed class TextureFile : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<string, Task<List<(int Width, int Height, byte[] Rgba)>>> _decoding = new(StringComparer.Ordinal);
    private readonly bool _mipmapped;
    private SpriteBatch? _copier;

    /// <param name="mipmapped">Whether the textures get their smaller levels (see <see cref="MipLevels"/>).</param>
    public TextureFile(GraphicsDevice device, bool mipmapped)
    {
        _device = device;
        _mipmapped = mipmapped;
    }

    /// <summary>Starts decoding <paramref name="path"/> in the background, for a <see cref="Load"/> to come.</summary>
    public void Begin(string path)
    {
        if (!_decoding.ContainsKey(path))
        {
            _decoding[path] = Task.Run(() =>
            {
                var (width, height, rgba) = PngPixels.Decode(File.ReadAllBytes(path));
                return _mipmapped ? MipLevels.From(width, height, rgba) : [(width, height, rgba)];
            });
        }
    }

    /// <summary>Whether a <see cref="Load"/> of <paramref name="path"/> would not wait for its decoding.</summary>
    public bool IsDecoded(string path) => _decoding.TryGetValue(path, out var task) && task.IsCompleted;

    /// <exception cref="Exception">Whatever reading or decoding the file threw.</exception>
    public Texture2D Load(string path)
    {
        Begin(path);
        _decoding.Remove(path, out var task);
        List<(int Width, int Height, byte[] Rgba)> levels;
        try
        {
            levels = task!.GetAwaiter().GetResult();
        }
        catch (NotSupportedException)
        {
            return LoadByDevice(path);
        }

        var texture = new Texture2D(_device, levels[0].Width, levels[0].Height, _mipmapped, SurfaceFormat.Color);
        for (var level = 0; level < texture.LevelCount && level < levels.Count; level++)
        {
            texture.SetData(level, null, levels[level].Rgba, 0, levels[level].Rgba.Length);
        }

        return texture;
    }

    public void Dispose() => _copier?.Dispose();

    private Texture2D LoadByDevice(string path)
    {
        using var stream = File.OpenRead(path);
        var loaded = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
        if (!_mipmapped)
        {
            return loaded;
        }

        using (loaded)
        {
            _copier ??= new SpriteBatch(_device);
            return MipmappedTexture.From(_device, _copier, loaded);
        }
    }
}
