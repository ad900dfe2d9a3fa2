using Jellyfall.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// A render target of the canvas's size holding a run of the scene's elements that held still, drawn again
/// only when <see cref="StaticLayerRule"/> changes how many it holds.
/// </summary>
internal sealed class CachedRun : IDisposable
{
    private readonly CachedTarget _target;
    private int _previous;

    /// <param name="clear">What the target holds under the elements: opaque black for the bottom of the canvas, transparent for a layer on top.</param>
    public CachedRun(GraphicsDevice device, Color clear) => _target = new CachedTarget(device, clear);

    /// <summary>The elements the target holds (0: none).</summary>
    public int Elements { get; private set; }

    /// <summary>Changes whenever the target is drawn again or let go of its elements: what it shows may differ then.</summary>
    public int Version { get; private set; }

    /// <summary>The drawn target; only while <see cref="Elements"/> is above 0.</summary>
    public Texture2D Texture => _target.Texture;

    /// <summary>
    /// Decides how many elements to hold this frame from how many held still; true when the target must be
    /// drawn again, between <see cref="BeginDrawing"/> and <see cref="EndDrawing"/>, with that many.
    /// </summary>
    /// <param name="unchanged">Elements unchanged since the last drawn frame, at most what the run may hold.</param>
    public bool Decide(int unchanged)
    {
        var wanted = StaticLayerRule.Decide(Elements, unchanged, _previous);
        _previous = unchanged;
        var redraw = wanted != Elements && wanted > 0;
        Version += wanted != Elements ? 1 : 0;
        Elements = wanted;
        _target.Frame(used: Elements > 0);
        return redraw;
    }

    public RenderTarget2D BeginDrawing(Point size) => _target.BeginDrawing(size);

    public void EndDrawing() => _target.EndDrawing();

    public void Dispose() => _target.Dispose();
}
