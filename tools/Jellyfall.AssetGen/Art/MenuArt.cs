/*
 * Paints menu pieces as vector shapes straight onto the caller's canvas. Tile draws a rounded
 * square coloured by its open flag and, when locked, calls Padlock under a shrinking transform.
 * Padlock and NavigatorDot can also be drawn alone.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>Level tiles, the padlock, navigator marks and the carousel's stage card.</summary>
internal static class MenuArt
{
    public const float TILE = 128;
    private static readonly SKColor _tileOpen = Tone.Hex("#FFB347");
    private static readonly SKColor _tileLocked = Tone.Hex("#B3ABC6");
    private static readonly SKColor _gold = Tone.Hex("#FFC22E");

    public static void Tile(SKCanvas canvas, bool open)
    {
        using var tile = Shapes.RoundRect(new SKRect(8, 8, TILE - 8, TILE - 10), 30);
        Candy.Body(canvas, tile, open ? _tileOpen : _tileLocked, 3);
        if (!open)
        {
            // Save and Restore keep the shift and scale from leaking to the caller. At 0.45 the
            // 120 x 140 padlock box becomes 54 x 63 inside the 128 tile.
            canvas.Save();
            canvas.Translate(TILE * 0.27f, TILE * 0.22f);
            canvas.Scale(0.45f);
            Padlock(canvas);
            canvas.Restore();
        }
    }

    /// <summary>A gold padlock with a steel shackle, in a 120 x 140 box.</summary>
    public static void Padlock(SKCanvas canvas)
    {
        // The shackle goes down before the body, which starts at y 58 and so hides the open ends
        // at y 70. The 19 wide stroke under the 11 wide one leaves a dark edge of 4 on each side.
        using (var shackleDark = Ink.Stroke(Tone.Hex("#6F7897"), 19))
        using (var shackle = Ink.Stroke(Tone.Hex("#C9D1E8"), 11))
        using (var loop = new SKPath())
        {
            loop.MoveTo(32, 70);
            loop.LineTo(32, 46);
            loop.ArcTo(new SKRect(32, 18, 88, 74), 180, 180, false);
            loop.LineTo(88, 70);
            canvas.DrawPath(loop, shackleDark);
            canvas.DrawPath(loop, shackle);
        }

        using var body = Shapes.RoundRect(new SKRect(12, 58, 108, 132), 20);
        Candy.Body(canvas, body, _gold, 3.5f);
        using var hole = Ink.Fill(Tone.Dark(_gold, 0.7f));
        canvas.DrawCircle(60, 88, 9, hole);
        canvas.DrawRoundRect(new SKRect(55.5f, 90, 64.5f, 112), 4, 4, hole);
    }

    public static void NavigatorDot(SKCanvas canvas, float size)
    {
        var c = size / 2;
        using var dot = Shapes.Circle(c, c, c - 3);
        Candy.Body(canvas, dot, _gold, 2, shadow: false);
    }
}
