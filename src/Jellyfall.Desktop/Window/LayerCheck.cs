using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// A check of the retained canvas, on when JELLYFALL_CHECK_LAYERS=1: on every drawn frame, the canvas
/// is read back, the scene is drawn whole and afresh into a target of its own and read back too, and the log
/// says whether the two are the same, pixel for pixel: a canvas repainted only where it changed must be.
/// </summary>
internal sealed class LayerCheck
{
    private readonly IDevLog _log;
    private Color[] _cached = [];
    private Color[] _afresh = [];

    public LayerCheck(IDevLog log) => _log = log;

    /// <summary>Reads <paramref name="canvas"/>, has the scene drawn afresh, reads that and logs how they compare.</summary>
    /// <param name="drawAfresh">Draws the scene whole into a target of the canvas's size, and gives it.</param>
    public void Check(Texture2D canvas, Func<Texture2D> drawAfresh, string what)
    {
        CanvasPixels.Read(canvas, ref _cached);
        CanvasPixels.Read(drawAfresh(), ref _afresh);
        var (differing, most) = (0, 0);
        for (var i = 0; i < _cached.Length; i++)
        {
            var (a, b) = (_cached[i], _afresh[i]);
            var apart = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));
            most = Math.Max(most, apart);
            differing += apart > 0 ? 1 : 0;
        }

        if (differing == 0)
        {
            _log.Info($"layer check ({what}): the same as drawn afresh");
        }
        else
        {
            _log.Warning($"layer check ({what}): {differing} of {_cached.Length} pixels differ from drawn afresh (at most {most} apart)");
        }
    }
}
