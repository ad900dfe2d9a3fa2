/*
 * Paints a round stage badge: shadow, sky gradient, white rim, symbol, then gloss over the disc.
 * Draw takes its sky from the theme and looks up both the symbol and its colour by theme.Name;
 * DrawSoon repeats the disc with fixed colours and an hourglass. The symbol builders return new
 * paths laid out around C, and the one Symbol returns is disposed by Draw.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>
/// The round badge of a stage kind for its carousel panel: the kind's sky in a white-rimmed disc with a symbol of
/// what the kind does (sun, swap arrows, moon, mystery mark, infinity), drawn in a 160 x 160 box.
/// </summary>
internal static class StageEmblemArt
{
    public const float SIZE = 160;
    private const float C = SIZE / 2;

    public static void Draw(SKCanvas canvas, BackgroundTheme theme)
    {
        using var disc = Shapes.Circle(C, C, C - 10);
        Candy.Shadow(canvas, disc, 5, 4);
        using (var sky = Ink.Vertical(disc.Bounds, theme.SkyTop, theme.SkyBottom))
        {
            canvas.DrawPath(disc, sky);
        }

        using (var rim = Ink.Stroke(SKColors.White, 8))
        {
            canvas.DrawPath(disc, rim);
        }

        using var symbol = Symbol(theme.Name);
        Candy.Body(canvas, symbol, SymbolColor(theme.Name), 3);
        Candy.Gloss(canvas, disc, 0.45f);
    }

    /// <summary>The badge of a panel whose stage kind is still to come: a pale disc with an hourglass.</summary>
    public static void DrawSoon(SKCanvas canvas)
    {
        using var disc = Shapes.Circle(C, C, C - 10);
        Candy.Shadow(canvas, disc, 5, 4);
        using (var sky = Ink.Vertical(disc.Bounds, Tone.Hex("#D9D2EA"), Tone.Hex("#A99FC4")))
        {
            canvas.DrawPath(disc, sky);
        }

        using (var rim = Ink.Stroke(SKColors.White, 8))
        {
            canvas.DrawPath(disc, rim);
        }

        using var glass = new SKPath();
        // Six corners run clockwise from the top left, pinching to a neck 8 wide at the centre.
        glass.AddPoly([new(C - 30, C - 42), new(C + 30, C - 42), new(C + 4, C), new(C + 30, C + 42), new(C - 30, C + 42), new(C - 4, C)]);
        Candy.Body(canvas, glass, Tone.Hex("#FFFFFF"), 3);
        using var sand = new SKPath();
        sand.AddPoly([new(C - 18, C + 36), new(C + 18, C + 36), new(C, C + 16)]);
        Candy.Body(canvas, sand, Tone.Hex("#FFC93A"), 2, shadow: false);
        Candy.Gloss(canvas, disc, 0.45f);
    }

    /// <summary>
    /// An unlisted name takes the last arm both here and in Symbol, giving a pink infinity sign, so
    /// a new kind needs an arm in each.
    /// </summary>
    private static SKColor SymbolColor(string kind) => kind switch
    {
        "basic" => Tone.Hex("#FFC93A"),
        "change" => Tone.Hex("#FF7A59"),
        "blind" => Tone.Hex("#FFE38A"),
        "mixed" => Tone.Hex("#FFFFFF"),
        _ => Tone.Hex("#FF7AD0"),
    };

    private static SKPath Symbol(string kind) => kind switch
    {
        "basic" => Sun(),
        "change" => SwapArrows(),
        "blind" => Moon(),
        "mixed" => Stroked(Mystery(), 15),
        _ => Stroked(Infinity(), 15),
    };

    private static SKPath Sun()
    {
        using var core = Shapes.Circle(C, C, 28);
        // The radius swings between 36 and 52 with eight peaks per turn, the first at the top.
        using var rays = Shapes.Polar(C, C, a => 44 + (8 * MathF.Cos(8 * a)));
        return core.Op(rays, SKPathOp.Union);
    }

    private static SKPath SwapArrows()
    {
        using var pen = Ink.Stroke(SKColors.White, 13);
        using var upper = new SKPath();
        // Angles start at the right and run clockwise, so 200 to 320 passes over the top. The
        // lower arc and its head are the upper ones turned by half a circle. The pen's colour has
        // no effect, as only the outline is kept.
        upper.AddArc(new SKRect(C - 36, C - 36, C + 36, C + 36), 200, 120);
        using var lower = new SKPath();
        lower.AddArc(new SKRect(C - 36, C - 36, C + 36, C + 36), 20, 120);
        using var a = pen.GetFillPath(upper);
        using var b = pen.GetFillPath(lower);
        using var heads = new SKPath();
        heads.AddPoly([new(C + 18, C - 52), new(C + 42, C - 26), new(C + 10, C - 18)]);
        heads.AddPoly([new(C - 18, C + 52), new(C - 42, C + 26), new(C - 10, C + 18)]);
        return Shapes.Merge([a, b, heads]);
    }

    private static SKPath Moon()
    {
        using var moon = Shapes.Circle(C - 4, C, 40);
        using var bite = Shapes.Circle(C + 18, C - 14, 34);
        return moon.Op(bite, SKPathOp.Difference);
    }

    private static SKPath Mystery()
    {
        var p = new SKPath();
        p.MoveTo(C - 20, C - 16);
        p.CubicTo(C - 20, C - 44, C + 22, C - 44, C + 22, C - 16);
        p.CubicTo(C + 22, C + 2, C, C, C, C + 18);
        // This second contour is one unit long; the dot gets its size from the stroke width that
        // Stroked adds.
        p.MoveTo(C, C + 40);
        p.LineTo(C, C + 41);
        return p;
    }

    private static SKPath Infinity()
    {
        var p = new SKPath();
        p.MoveTo(C, C);
        p.CubicTo(C + 18, C - 30, C + 48, C - 24, C + 48, C);
        p.CubicTo(C + 48, C + 24, C + 18, C + 30, C, C);
        // Leaving towards the upper left continues the direction in which the previous curve
        // arrives, so the line crosses the centre without a kink.
        p.CubicTo(C - 18, C - 30, C - 48, C - 24, C - 48, C);
        p.CubicTo(C - 48, C + 24, C - 18, C + 30, C, C);
        return p;
    }

    private static SKPath Stroked(SKPath centreLine, float width)
    {
        // Takes ownership of centreLine and disposes it. The outline is disposed here too, so
        // Merge supplies a separate path to return, and its union also resolves the overlap where
        // a line crosses itself.
        using (centreLine)
        using (var pen = Ink.Stroke(SKColors.White, width))
        using (var outline = pen.GetFillPath(centreLine))
        {
            return Shapes.Merge([outline]);
        }
    }
}
