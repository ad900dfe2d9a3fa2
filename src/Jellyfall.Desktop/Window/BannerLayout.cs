using Jellyfall.Platform.Scene;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Where the advert banner strip and the canvas sit in a window: the strip, as wide as the canvas and
/// <c>stripHeight</c> canvas units tall, right above it, and the two together fitted and centred as the canvas
/// alone would be. The strip has the window to itself, so a banner never covers the game.
/// </summary>
internal readonly record struct BannerLayout(Letterbox Strip, Letterbox Canvas)
{
    /// <summary>The strip and the canvas together: what a screenshot shows.</summary>
    public Letterbox Whole => new(Canvas.X, Strip.Y, Canvas.Width, Canvas.Y + Canvas.Height - Strip.Y);

    /// <param name="stripHeight">Canvas units; 0 leaves no strip (the canvas alone, as <see cref="Letterbox.Fit"/>).</param>
    public static BannerLayout Fit(int windowWidth, int windowHeight, float stripHeight)
    {
        if (stripHeight <= 0)
        {
            var alone = Letterbox.Fit(windowWidth, windowHeight);
            return new BannerLayout(alone with { Height = 0 }, alone);
        }

        var scale = MathF.Min(
            Math.Max(windowWidth, 1) / CoordinateSpace.CANVAS_WIDTH,
            Math.Max(windowHeight, 1) / (CoordinateSpace.CANVAS_HEIGHT + stripHeight));
        var width = Math.Max(1, (int)MathF.Round(CoordinateSpace.CANVAS_WIDTH * scale));
        var canvasHeight = Math.Max(1, (int)MathF.Round(CoordinateSpace.CANVAS_HEIGHT * scale));
        var stripPixels = Math.Max(1, (int)MathF.Round(stripHeight * scale));
        var x = (windowWidth - width) / 2;
        var y = (windowHeight - canvasHeight - stripPixels) / 2;
        return new BannerLayout(new Letterbox(x, y, width, stripPixels), new Letterbox(x, y + stripPixels, width, canvasHeight));
    }
}
