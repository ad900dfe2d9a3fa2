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
        ("next", Next, true),
        ("pause", Pause, true),
        ("play", Play, true),
        ("retry", Retry, false),
        ("music", Music, true),
        ("sound", Sound, true),
        ("settings", Settings, true),
    ];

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
        using var white = Ink.Stroke(SKColors.White, 9);
        white.Style = filled ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke;
        canvas.DrawPath(path, white);
    }

    private static SKPath Back() => Lines((40, 14, 22, 32), (22, 32, 40, 50));

    private static SKPath Close() => Lines((18, 18, 46, 46), (46, 18, 18, 46));

    private static SKPath Next() => Polygon((20, 14), (46, 32), (20, 50));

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
        var p = new SKPath();
        p.AddArc(new SKRect(14, 14, 50, 50), -60, 290);
        p.MoveTo(44, 8);
        p.LineTo(46, 20);
        p.LineTo(34, 21);
        return p;
    }

    private static SKPath Music()
    {
        var p = new SKPath();
        p.AddOval(new SKRect(12, 40, 28, 52));
        p.AddOval(new SKRect(36, 36, 52, 48));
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
        var gear = Shapes.Polar(32, 32, a => MathF.Cos(8 * a) > 0.2f ? 22 : 16, 720);
        gear.AddCircle(32, 32, 10, SKPathDirection.CounterClockwise);
        return gear;
    }

    private static SKPath Lines(params (float X1, float Y1, float X2, float Y2)[] lines)
    {
        var p = new SKPath();
        foreach (var (x1, y1, x2, y2) in lines)
        {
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
