/*
 * Builds symbols as paths and paints them white over a blurred, lowered copy. All pairs each name
 * with a builder and a flag that says whether the path is filled as well as stroked; Draw takes
 * the last two. Builders only lay out geometry, and the final weight comes from the strokes in
 * Draw, so coordinates must leave room for them inside the box.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>White symbols laid over the round buttons, each in a 64 x 64 box with a soft shadow.</summary>
internal static class GlyphArt
{
    public const float SIZE = 64;

    public static readonly IReadOnlyList<(string Name, Func<SKPath> Build, bool Filled)> All =
    [
        ("back", Back, false),
        ("close", Close, false),
        ("home", Home, true),
        ("next", Next, false),
        ("pause", Pause, true),
        ("play", Play, true),
        ("retry", Retry, false),
        ("music", Music, true),
        ("sound", Sound, true),
        ("settings", Settings, true),
        ("trophy", Trophy, true),
    ];

    /// <summary>
    /// Disposes the path it gets from build, so a builder must return a new path on each call and
    /// not a shared one.
    /// </summary>
    public static void Draw(SKCanvas canvas, Func<SKPath> build, bool filled)
    {
        using var path = build();
        using var shadow = Ink.Stroke(Tone.Fade(new SKColor(40, 20, 60), 0.35f), 10);
        shadow.Style = filled ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke;
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        canvas.Save();
        canvas.Translate(0, 2.5f);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        // The stroke adds 4.5 on each side even to filled shapes. A pause bar 6 wide comes out 15
        // wide, and the gap between the bars shrinks from 16 to 7.
        using var white = Ink.Stroke(SKColors.White, 9);
        white.Style = filled ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke;
        canvas.DrawPath(path, white);
    }

    private static SKPath Back() => Lines((40, 14, 22, 32), (22, 32, 40, 50));

    private static SKPath Close() => Lines((18, 18, 46, 46), (46, 18, 18, 46));

    private static SKPath Next() => Lines((14, 32, 48, 32), (33, 17, 48, 32), (33, 47, 48, 32));

    private static SKPath Play() => Polygon((22, 13), (48, 32), (22, 51));

    private static SKPath Home() => Polygon((32, 10), (54, 30), (48, 30), (48, 52), (16, 52), (16, 30), (10, 30));

    private static SKPath Pause()
    {
        var p = new SKPath();
        p.AddRect(new SKRect(18, 16, 24, 48));
        p.AddRect(new SKRect(40, 16, 46, 48));
        return p;
    }

    private static SKPath Retry()
    {
        const float R = 17;
        var p = new SKPath();
        // Starts at 40 degrees and sweeps 280 clockwise, ending at 320 and leaving an 80 degree
        // gap for the arrowhead. The angle in end must follow any change here.
        p.AddArc(new SKRect(32 - R, 32 - R, 32 + R, 32 + R), 40, 280);

        // Arrowhead at the end of the arc, pointing on round the circle.
        var end = 320 * MathF.PI / 180;
        var (nx, ny) = (MathF.Cos(end), MathF.Sin(end));
        // (nx, ny) points outwards from the centre and (tx, ty) is the same vector turned a
        // quarter clockwise, the direction of travel. At 320 degrees the tip is about (45, 21) and
        // the direction about (0.64, 0.77).
        var (tip, tx, ty) = (new SKPoint(32 + (R * nx), 32 + (R * ny)), -ny, nx);
        p.AddPoly([new(tip.X + (tx * 7), tip.Y + (ty * 7)), new(tip.X + (nx * 7), tip.Y + (ny * 7)), new(tip.X - (nx * 7), tip.Y - (ny * 7))]);
        return p;
    }

    private static SKPath Music()
    {
        var p = new SKPath();
        p.AddOval(new SKRect(12, 40, 28, 52));
        p.AddOval(new SKRect(36, 36, 52, 48));
        // Stems are only 2 wide because the stroke brings them to 11.
        p.AddRect(new SKRect(25, 14, 27, 46));
        p.AddRect(new SKRect(49, 10, 51, 42));
        p.AddPoly([new(25, 14), new(51, 8), new(51, 14), new(25, 20)]);
        return p;
    }

    private static SKPath Sound()
    {
        var p = Polygon((12, 26), (22, 26), (34, 14), (34, 50), (22, 38), (12, 38));
        p.AddArc(new SKRect(30, 18, 54, 46), -45, 90);
        return p;
    }

    private static SKPath Settings()
    {
        // The cosine peaks eight times per turn, giving eight teeth at radius 22 with gaps at 16.
        var gear = Shapes.Polar(32, 32, a => MathF.Cos(8 * a) > 0.2f ? 22 : 16, 720);
        // Runs counter-clockwise so that winding fill can cut it out of an outline going the other
        // way. The stroke narrows the hole from radius 10 to 5.5.
        gear.AddCircle(32, 32, 10, SKPathDirection.CounterClockwise);
        return gear;
    }

    private static SKPath Trophy()
    {
        var p = Polygon((21, 12), (43, 12), (41, 30), (35, 36), (29, 36), (23, 30));
        p.AddRect(new SKRect(30, 36, 34, 44));
        p.AddRect(new SKRect(22, 46, 42, 50));
        // Filling closes an open arc along its chord, so the handles are solid half discs.
        p.AddArc(new SKRect(4, 12, 22, 30), 90, 180);
        p.AddArc(new SKRect(42, 12, 60, 30), -90, 180);
        return p;
    }

    private static SKPath Lines(params (float X1, float Y1, float X2, float Y2)[] lines)
    {
        var p = new SKPath();
        foreach (var (x1, y1, x2, y2) in lines)
        {
            // Each line is a contour of its own, so corners are formed by overlapping round caps,
            // not by joins.
            p.MoveTo(x1, y1);
            p.LineTo(x2, y2);
        }

        return p;
    }

    private static SKPath Polygon(params (float X, float Y)[] corners)
    {
        var p = new SKPath();
        p.AddPoly([.. corners.Select(c => new SKPoint(c.X, c.Y))]);
        return p;
    }
}
