using Jellyfall.Assets;
using Jellyfall.Play.Items;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>The frosty veil and drifting flakes over the field that show while the snow item slows the fall; hidden until then.</summary>
public static class SnowfallBuilder
{
    private const int FLAKES = 28;
    private const float TOP = PlayLayout.HEADER_Y + (PlayLayout.HEADER_HEIGHT / 2);
    private const float BOTTOM = PlayLayout.ROW_Y - (PlayLayout.BOX_SIZE / 2) - 20f;

    private static readonly Color Frost = new(0.8f, 0.92f, 1f, 0.24f);
    private static readonly Color Flake = new(1f, 1f, 1f, 0.85f);

    public static Snowfall Build(SceneObject root)
    {
        var height = BOTTOM - TOP;
        var snow = Ui.Node(root, "Snowfall");
        Ui.Image(snow, "Frost", SpriteNames.WHITE, new Vector2(CoordinateSpace.CanvasSize.X / 2, TOP + (height / 2)), new Vector2(CoordinateSpace.CanvasSize.X, height)).Color = Frost;
        var flakes = new Picture[FLAKES];
        for (var i = 0; i < FLAKES; i++)
        {
            // Spread over the field in a fixed scatter: columns across, rows staggered down.
            var x = 20f + ((i * 173f) % (CoordinateSpace.CanvasSize.X - 40f));
            var y = TOP + ((i * 0.37f % 1f) * height);
            var size = 14f + (8f * (i % 3));
            flakes[i] = Ui.Image(snow, "Flake" + i, SpriteNames.PARTICLE, new Vector2(x, y), new Vector2(size, size));
            flakes[i].Color = Flake;
        }

        snow.SetActive(false);
        return snow.Add(new Snowfall { flakes = flakes, top = TOP, bottom = BOTTOM });
    }
}
