using Jellyfall.Desktop.Rendering;
using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// A check of faded outlined texts, on when JELLYFALL_CHECK_FADES=1: on every drawn frame that holds such a
/// text (they fade in and out within a few frames), the scene is drawn afresh with every text at full opacity and read back, then drawn afresh as
/// it is (the picture the frame shows) and read back again, and the log says whether the two are the same
/// outside the texts' layers. A fade changes nothing but the pixels under its text; a frame that lost what was
/// drawn before a faded text differs everywhere.
/// </summary>
internal sealed class FadeCheck
{
    private readonly IDevLog _log;
    private Color[] _unfaded = [];
    private Color[] _faded = [];

    public FadeCheck(IDevLog log) => _log = log;

    /// <summary>Whether this frame, with <paramref name="texts"/> prepared, is checked.</summary>
    public static bool Due(TextLayers texts) => texts.Count > 0;

    /// <summary>Has the canvas drawn without the fades and then with them, and compares.</summary>
    /// <param name="draw">Draws the scene afresh into a target of the canvas's size, and gives it.</param>
    public void Check(TextLayers texts, Func<Texture2D> draw)
    {
        texts.Unfaded = true;
        var canvas = draw();
        texts.Unfaded = false;
        CanvasPixels.Read(canvas, ref _unfaded);
        CanvasPixels.Read(draw(), ref _faded);
        var (outside, differing) = (0, 0);
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                if (Covered(texts, x, y))
                {
                    continue;
                }

                outside++;
                var i = y * canvas.Width + x;
                differing += _unfaded[i] == _faded[i] ? 0 : 1;
            }
        }

        if (differing == 0)
        {
            _log.Info($"fade check ({texts.Count} faded texts): the same as without the fades outside them ({outside} pixels)");
        }
        else
        {
            _log.Warning($"fade check ({texts.Count} faded texts): {differing} of {outside} pixels outside them differ from the frame without the fades");
        }
    }

    private static bool Covered(TextLayers texts, int x, int y)
    {
        for (var i = 0; i < texts.Count; i++)
        {
            if (texts.Pixels(i).Contains(x, y))
            {
                return true;
            }
        }

        return false;
    }
}
