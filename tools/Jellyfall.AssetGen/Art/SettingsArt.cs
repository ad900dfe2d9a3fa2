/*
 * Paints the check box, its tick and the sign-in badge in fixed boxes of 64 and 96 units. CheckBox
 * and Tick are separate drawings in the same 64 unit coordinates, so the tick lines up when laid
 * over the box. Badge draws its disc, figure and mark in that order, with the gloss last over
 * them.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>The settings popup's switch box and tick, and the two looks of the sign-in badge.</summary>
internal static class SettingsArt
{
    public const float CHECK = 64;
    public const float BADGE = 96;
    private static readonly SKColor _tick = Tone.Hex("#38C172");
    private static readonly SKColor _signedIn = Tone.Hex("#4CB8F5");
    private static readonly SKColor _signedOut = Tone.Hex("#B3ABC6");

    public static void CheckBox(SKCanvas canvas)
    {
        using var box = Shapes.RoundRect(new SKRect(6, 6, CHECK - 6, CHECK - 8), 14);
        Candy.Body(canvas, box, Tone.Hex("#FFF6E8"), 3);
    }

    public static void Tick(SKCanvas canvas)
    {
        using var path = new SKPath();
        path.MoveTo(14, 32);
        path.LineTo(27, 46);
        path.LineTo(52, 16);
        using var pen = Ink.Stroke(_tick, 10);
        // GetFillPath turns the 10 wide stroke into a closed outline, since Candy.Body is given a
        // shape to shade rather than a line.
        using var outline = pen.GetFillPath(path);
        Candy.Body(canvas, outline, _tick, 2, shadow: false);
    }

    /// <summary>A round badge with a person; signed in it is blue with a tick, signed out grey with a plus.</summary>
    public static void Badge(SKCanvas canvas, bool signedIn)
    {
        const float C = BADGE / 2;
        using var disc = Shapes.Circle(C, C, C - 6);
        Candy.Body(canvas, disc, signedIn ? _signedIn : _signedOut, 3);
        using var person = Shapes.Circle(C - 6, C - 12, 13);
        using var shoulders = Shapes.RoundRect(new SKRect(C - 30, C + 4, C + 18, C + 30), 16);
        using var figure = Shapes.Merge([person, shoulders]);
        using (var white = Ink.Fill(SKColors.White))
        {
            canvas.DrawPath(figure, white);
        }

        using var mark = new SKPath();
        if (signedIn)
        {
            mark.MoveTo(C + 12, C + 2);
            mark.LineTo(C + 20, C + 10);
            mark.LineTo(C + 34, C - 8);
        }
        else
        {
            mark.MoveTo(C + 24, C - 10);
            mark.LineTo(C + 24, C + 12);
            // The second MoveTo starts a separate bar. The two cross at C + 24, C + 1, that is 72,
            // 49, and are each 22 long.
            mark.MoveTo(C + 13, C + 1);
            mark.LineTo(C + 35, C + 1);
        }

        using var pen = Ink.Stroke(SKColors.White, 7);
        canvas.DrawPath(mark, pen);
        Candy.Gloss(canvas, disc, 0.4f);
    }
}
