using Jellyfall.Desktop.Rendering;
using Jellyfall.Desktop.Services.Adverts;
using Jellyfall.Platform.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Draws the house banner into the strip above the canvas: its own render target, filled with the bar colour
/// until the banner is shown. Can save itself and the canvas below it as one screenshot.
/// </summary>
internal sealed class BannerStripView : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly HouseBanner _banner;
    private readonly CanvasTarget _target;
    private readonly List<SceneObject> _roots = new();
    private RenderTarget2D? _drawn;

    public BannerStripView(GraphicsDevice device, HouseBanner banner)
    {
        _device = device;
        _banner = banner;
        _target = new CanvasTarget(device);
    }

    public static float Height => HouseBannerStrip.HEIGHT;

    /// <summary>
    /// The scene's roots with the shown banner after them: what a frame shows, for the checks of whether it
    /// changed and which pictures it needs.
    /// </summary>
    public IReadOnlyList<SceneObject> WithBanner(IReadOnlyList<SceneObject> roots)
    {
        if (_banner.Shown is not { } picture)
        {
            return roots;
        }

        _roots.Clear();
        _roots.AddRange(roots);
        _roots.Add(picture);
        return _roots;
    }

    public void Draw(CanvasBatch batch, SceneRenderer renderer, Letterbox strip, Color empty)
    {
        _drawn = _target.Fit(strip);
        _device.SetRenderTarget(_drawn);
        _device.Clear(empty);
        if (_banner.Shown is { } picture)
        {
            batch.Begin(_drawn, strip.Scale);
            renderer.Draw(picture, batch);
            batch.End();
        }

        _device.SetRenderTarget(null);
    }

    public void Present(SpriteBatch batch, Letterbox strip) => _target.Present(batch, strip);

    /// <summary>Writes the strip and <paramref name="canvas"/> under it as one PNG.</summary>
    public void SaveWithCanvas(string file, RenderTarget2D canvas, SpriteBatch batch)
    {
        var strip = _drawn ?? throw new InvalidOperationException("Nothing has been drawn yet.");
        using var whole = new RenderTarget2D(_device, canvas.Width, strip.Height + canvas.Height);
        _device.SetRenderTarget(whole);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        batch.Draw(strip, Vector2.Zero, Color.White);
        batch.Draw(canvas, new Vector2(0, strip.Height), Color.White);
        batch.End();
        _device.SetRenderTarget(null);
        var folder = Path.GetDirectoryName(file);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(file);
        whole.SaveAsPng(stream, whole.Width, whole.Height);
    }

    public void Dispose() => _target.Dispose();
}
