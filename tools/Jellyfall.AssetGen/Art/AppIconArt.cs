using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>
/// The game's own icon, in a 120 x 120 box: the round pink jelly on a rounded tile of the menus' pink to
/// violet sky, large enough that its face still reads at 32 pixels.
/// </summary>
internal static class AppIconArt
{
    public const float BOX = JellyKind.BOX;

    public static void Draw(SKCanvas canvas)
    {
        var tile = new SKRect(4, 4, BOX - 4, BOX - 4);
        using var back = Shapes.RoundRect(tile, 26);
        using var sky = Ink.Vertical(tile, Tone.Hex("#FFD1E3"), Tone.Hex("#B995FF"));
        canvas.DrawPath(back, sky);
        using var rim = Ink.Stroke(Tone.Hex("#FFFFFF").WithAlpha(200), 3);
        canvas.DrawPath(back, rim);

        // The jelly fills most of the tile and sits a little low, as if it had just landed.
        canvas.Save();
        canvas.Translate(BOX / 2, (BOX / 2) + 4);
        canvas.Scale(0.86f);
        canvas.Translate(-JellyKind.BOX / 2, -JellyKind.BOX / 2);
        JellyArt.Draw(canvas, JellyKind.All[0], angry: false);
        canvas.Restore();
    }
}
