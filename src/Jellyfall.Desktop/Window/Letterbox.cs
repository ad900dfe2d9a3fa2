using System.Numerics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Where the 720 x 1280 canvas sits in a window: the largest whole-pixel rectangle of the canvas's shape,
/// centred, with bars filling the rest. Maps window pixels to canvas points as (p - offset) / scale.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => Width / CoordinateSpace.CANVAS_WIDTH;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(
            Math.Max(windowWidth, 1) / CoordinateSpace.CANVAS_WIDTH,
            Math.Max(windowHeight, 1) / CoordinateSpace.CANVAS_HEIGHT);
        var width = Math.Max(1, (int)MathF.Round(CoordinateSpace.CANVAS_WIDTH * scale));
        var height = Math.Max(1, (int)MathF.Round(CoordinateSpace.CANVAS_HEIGHT * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The canvas point under a window pixel; false on the bars.</summary>
    public bool TryWindowToCanvas(int pixelX, int pixelY, out Vector2 canvas)
    {
        canvas = ToCanvas(pixelX, pixelY);
        return canvas.X >= 0 && canvas.Y >= 0
            && canvas.X < CoordinateSpace.CANVAS_WIDTH && canvas.Y < CoordinateSpace.CANVAS_HEIGHT;
    }

    /// <summary>The nearest canvas point: a drag that leaves the canvas still moves and ends on its edge.</summary>
    public Vector2 WindowToCanvasClamped(int pixelX, int pixelY) =>
        Vector2.Clamp(ToCanvas(pixelX, pixelY), Vector2.Zero, CoordinateSpace.CanvasSize);

    // Pixel centres, so the window's first pixel column maps inside the canvas rather than onto its edge.
    private Vector2 ToCanvas(int pixelX, int pixelY) =>
        new((pixelX + 0.5f - X) / Scale, (pixelY + 0.5f - Y) / (Height / CoordinateSpace.CANVAS_HEIGHT));
}
