using Jellyfall.Desktop.Rendering;
using Jellyfall.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Draws the scene onto the back buffer at the canvas's place, its unchanged leading elements (the background,
/// panels, a board that holds still) from one cached render target and its unchanged trailing ones (a header,
/// a button bar over the moving field) from another laid on top, so a frame pays only for the run between
/// them. The two are also kept composed in a third target: a frame copies that, and lays the bottom, the
/// moving run and the top again only where the moving run covers. The bottom layer is drawn exactly as the
/// canvas would be; the top one holds premultiplied colour, which lays on the canvas as its elements would
/// have (within a step of rounding where they are see-through). <see cref="StaticLayerRule"/> decides how
/// much each layer holds.
/// </summary>
internal sealed class StaticLayer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _copier;
    private readonly Texture2D _blank;
    private readonly CachedRun _bottom;
    private readonly CachedRun _top;
    private readonly CachedTarget _composed;
    private readonly PixelRegion _moving = new();
    private readonly Rectangle[] _whole = new Rectangle[1];
    /// <summary>The layers' versions when they were composed.</summary>
    private (int Bottom, int Top) _composedOf = (-1, -1);
    /// <summary>Where the moving run ends, and whether the frame starts from the composition: decided by <see cref="Prepare"/>.</summary>
    private int _middleEnd;
    private bool _composing;

    /// <param name="whitePixel">A 1 x 1 white texture, which fills the canvas black under a scene drawn without the bottom layer.</param>
    public StaticLayer(GraphicsDevice device, Texture2D whitePixel)
    {
        _device = device;
        _copier = new SpriteBatch(device);
        _blank = whitePixel;
        _bottom = new CachedRun(device, Color.Black);
        _top = new CachedRun(device, Color.Transparent);
        _composed = new CachedTarget(device, Color.Black);
    }

    /// <summary>The elements the last frame took from the bottom layer and from the top one.</summary>
    public (int Bottom, int Top) Held => (_bottom.Elements, _top.Elements);

    /// <summary>
    /// Draws what the frame needs off screen: the layers that must be drawn again, and their composition.
    /// Comes before the back buffer is bound for the frame: a target left and bound again comes back cleared.
    /// </summary>
    /// <param name="size">The canvas's size on the back buffer.</param>
    /// <param name="texts">The scene's faded outlined texts, prepared for this frame.</param>
    /// <param name="elements">The elements the scene draws.</param>
    /// <param name="unchangedLead">Leading elements unchanged since the last drawn frame (0 draws everything afresh).</param>
    /// <param name="unchangedTail">Trailing elements unchanged since the last drawn frame.</param>
    public void Prepare(Point size, float scale, CanvasBatch batch, SceneRenderer renderer, GameEngine engine, TextLayers texts, int elements, int unchangedLead, int unchangedTail)
    {
        _whole[0] = new Rectangle(Point.Zero, size);
        if (_bottom.Decide(Math.Min(unchangedLead, elements)))
        {
            Cache(_bottom, size, scale, batch, renderer, engine, texts, 0, _bottom.Elements);
        }

        if (_top.Decide(Math.Min(unchangedTail, elements - _bottom.Elements)))
        {
            Cache(_top, size, scale, batch, renderer, engine, texts, elements - _top.Elements, elements);
        }

        _middleEnd = elements - _top.Elements;
        _moving.Clear(size);
        if (_top.Elements > 0)
        {
            renderer.Measure(engine, scale, _bottom.Elements, _middleEnd, _moving);
        }

        // Without a top layer, or with a moving run that covers most of the canvas, the layers are simply laid in turn.
        _composing = _top.Elements > 0 && !_moving.IsWhole;
        _composed.Frame(used: _composing);
        if (_composing && (_composedOf != (_bottom.Version, _top.Version) || !_composed.IsHeld))
        {
            _composed.BeginDrawing(size);
            LayBottom(null);
            Lay(_top.Texture, BlendState.AlphaBlend, null);
            _composed.EndDrawing();
            _composedOf = (_bottom.Version, _top.Version);
        }
    }

    /// <summary>Draws the frame <see cref="Prepare"/> made ready onto the back buffer, which must be the device's target.</summary>
    /// <param name="area">The canvas's place on the back buffer.</param>
    public void Draw(Rectangle area, float scale, CanvasBatch batch, SceneRenderer renderer, GameEngine engine, TextLayers texts)
    {
        // Not a clear: how a clear treats the viewport differs between versions of the GL back end.
        _device.Viewport = new Viewport(area);
        if (_composing)
        {
            Lay(_composed.Texture, BlendState.Opaque, null);
        }

        LayBottom(_composing ? _moving.Rectangles : null);
        batch.Begin(area, scale);
        renderer.Draw(engine, batch, texts, _bottom.Elements, _middleEnd);
        batch.End();
        if (_top.Elements > 0)
        {
            Lay(_top.Texture, BlendState.AlphaBlend, _composing ? _moving.Rectangles : null);
        }

        _device.Viewport = new Viewport(_device.PresentationParameters.Bounds);
    }

    public void Dispose()
    {
        _copier.Dispose();
        _bottom.Dispose();
        _top.Dispose();
        _composed.Dispose();
    }

    private static void Cache(CachedRun run, Point size, float scale, CanvasBatch batch, SceneRenderer renderer, GameEngine engine, TextLayers texts, int from, int to)
    {
        batch.Begin(run.BeginDrawing(size), scale);
        renderer.Draw(engine, batch, texts, from, to);
        batch.End();
        run.EndDrawing();
    }

    /// <summary>The bottom layer, or black where there is none, over the whole canvas or the given parts of it.</summary>
    private void LayBottom(IReadOnlyList<Rectangle>? parts)
    {
        if (_bottom.Elements > 0)
        {
            Lay(_bottom.Texture, BlendState.Opaque, parts);
            return;
        }

        _copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        // Indexed, not foreach: an enumerator of the interface would be allocated every frame.
        var laid = parts ?? _whole;
        for (var i = 0; i < laid.Count; i++)
        {
            _copier.Draw(_blank, laid[i], Color.Black);
        }

        _copier.End();
    }

    /// <summary>Copies a canvas-sized layer pixel for pixel onto the bound target, whole or the given parts of it.</summary>
    private void Lay(Texture2D layer, BlendState blend, IReadOnlyList<Rectangle>? parts)
    {
        _copier.Begin(SpriteSortMode.Deferred, blend, SamplerState.PointClamp);
        var laid = parts ?? _whole;
        for (var i = 0; i < laid.Count; i++)
        {
            _copier.Draw(layer, laid[i], laid[i], Color.White);
        }

        _copier.End();
    }
}
