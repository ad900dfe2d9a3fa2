using System.Numerics;

namespace Jellyfall.Platform.Scene;

/// <summary>
/// The two coordinate systems of a scene. Layout: the 720 x 1280 portrait canvas, origin top-left, y down.
/// World: 1 unit = 100 layout units, origin at the canvas centre, y up (the view spans x ±3.6, y ±6.4).
/// </summary>
public static class CoordinateSpace
{
    public const float CANVAS_WIDTH = 720f;
    public const float CANVAS_HEIGHT = 1280f;
    public const float LAYOUT_PER_WORLD = 100f;

    public static Vector2 CanvasSize => new(CANVAS_WIDTH, CANVAS_HEIGHT);

    public static Vector2 WorldToLayout(Vector2 world) =>
        new(world.X * LAYOUT_PER_WORLD + CANVAS_WIDTH / 2, CANVAS_HEIGHT / 2 - world.Y * LAYOUT_PER_WORLD);

    public static Vector2 LayoutToWorld(Vector2 layout) =>
        new((layout.X - CANVAS_WIDTH / 2) / LAYOUT_PER_WORLD, (CANVAS_HEIGHT / 2 - layout.Y) / LAYOUT_PER_WORLD);
}
