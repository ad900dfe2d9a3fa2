using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// A check of the cached layers, on when JELLYFALL_CHECK_LAYERS=1: every so many drawn frames that took
/// anything from a layer, the frame is read back, drawn again from every element afresh and read back again,
/// and the log says how far the two are apart. Cached layers may differ from drawing afresh only by a step
/// of rounding where see-through elements lie on a layer; anything more is a fault of the caching.
/// </summary>
internal sealed class LayerCheck
{
    /// <summary>A channel this much apart or less is rounding.</summary>
    public const int CHANNEL_TOLERANCE = 3;

    private const int EVERY_FRAMES = 20;

    private readonly IDevLog _log;
    private Color[] _cached = [];
    private Color[] _afresh = [];
    private int _frames;

    public LayerCheck(GraphicsDevice device, Texture2D whitePixel, IDevLog log)
    {
        _log = log;
        Afresh = new StaticLayer(device, whitePixel);
    }

    /// <summary>Draws the scene with no cached layer: it is never told that anything held still.</summary>
    public StaticLayer Afresh { get; }

    /// <summary>Whether this frame, drawn with <paramref name="layered"/> cached elements, is checked.</summary>
    public bool Due(bool layered) => layered && ++_frames % EVERY_FRAMES == 0;

    /// <summary>Reads the canvas as the cached layers drew it; the frame is then drawn afresh before <see cref="Compare"/>.</summary>
    public void ReadCached(GraphicsDevice device, Rectangle area) => BackBuffer.Read(device, area, ref _cached);

    /// <summary>Reads the canvas as drawn afresh and logs how far it is from the cached one.</summary>
    public void Compare(GraphicsDevice device, Rectangle area, string what)
    {
        BackBuffer.Read(device, area, ref _afresh);
        var (differing, most) = (0, 0);
        for (var i = 0; i < area.Width * area.Height; i++)
        {
            var (a, b) = (_cached[i], _afresh[i]);
            var apart = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));
            most = Math.Max(most, apart);
            differing += apart > CHANNEL_TOLERANCE ? 1 : 0;
        }

        if (differing == 0)
        {
            _log.Info($"layer check ({what}): the same as drawn afresh (at most {most} apart)");
        }
        else
        {
            _log.Warning($"layer check ({what}): {differing} of {area.Width * area.Height} pixels differ from drawn afresh by more than {CHANNEL_TOLERANCE} (at most {most})");
        }
    }
}
