/*
 * Draws a gift box at fixed coordinates and an advert button that adapts to its width and height.
 * The box relies on paint order: body, its ribbon, lid, the lid's ribbon, then the bow, each
 * covering part of what came before. Ribbon parts go through Candy.Body without a shadow, so they
 * lie flat on the box.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>The reward gift box and the advert button that earns it.</summary>
internal static class GiftArt
{
    public const float SIZE = 160;
    private static readonly SKColor _box = Tone.Hex("#FF5C7A");
    private static readonly SKColor _ribbon = Tone.Hex("#FFD23F");

    public static void Closed(SKCanvas canvas)
    {
        using var body = Shapes.RoundRect(new SKRect(28, 78, 132, 150), 12);
        Candy.Body(canvas, body, _box, 3);
        Band(canvas, new SKRect(70, 78, 90, 150));

        // The lid overlaps the body by 6 and sticks out 8 on each side.
        using var lid = Shapes.RoundRect(new SKRect(20, 58, 140, 84), 10);
        Candy.Body(canvas, lid, _box, 3);
        Band(canvas, new SKRect(69, 58, 91, 84));
        Bow(canvas);
    }

    private static void Band(SKCanvas canvas, SKRect band)
    {
        using var strip = Shapes.RoundRect(band, 3);
        Candy.Body(canvas, strip, _ribbon, 2, shadow: false);
    }

    private static void Bow(SKCanvas canvas)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Save();
            // Turning each side by its own sign about the knot makes both loops droop outwards.
            canvas.RotateDegrees(side * 28, 80, 56);
            using var loop = new SKPath();
            loop.AddOval(new SKRect(80 + (side < 0 ? -38 : 4), 38, 80 + (side < 0 ? -4 : 38), 60));
            Candy.Body(canvas, loop, _ribbon, 2.5f, shadow: false);
            canvas.Restore();
        }

        // Drawn last and unrotated, the knot hides the inner ends of the loops at x 76 and 84.
        using var knot = Shapes.Circle(80, 56, 9);
        Candy.Body(canvas, knot, _ribbon, 2.5f, shadow: false);
    }

    /// <summary>A purple button carrying a little screen with a play mark: "watch a video".</summary>
    public static void AdvertButton(SKCanvas canvas, float width, float height)
    {
        ButtonArt.Wide(canvas, width, height, Tone.Hex("#9B6BFF"));
        var screen = new SKRect(26, 24, 96, height - 36);
        using (var frame = Ink.Fill(SKColors.White))
        {
            canvas.DrawRoundRect(screen, 12, 12, frame);
        }

        // The mark is 26 tall and the screen height - 60, so it only fits inside when height is
        // above 86.
        using var play = Shapes.RoundedPolygon([new(52, screen.MidY - 13), new(76, screen.MidY), new(52, screen.MidY + 13)], 3);
        using var ink = Ink.Fill(Tone.Hex("#9B6BFF"));
        canvas.DrawPath(play, ink);
    }
}
