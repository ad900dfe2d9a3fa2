namespace Jellyfall.Scenes.PlayScene;

/// <summary>
/// Where things sit on the play screen. Jellies appear at <see cref="SPAWN_Y"/> and are lost below
/// <see cref="FAIL_ZONE_Y"/> (world units); the gap is kept above 7.5 units so the first tutorial jelly is
/// still falling when the fourth appears.
/// </summary>
public static class PlayLayout
{
    /// <summary>Jellies appear just below the header, whole, so a jelly frozen there is still seen.</summary>
    public const float SPAWN_Y = 4.55f;
    public const float FAIL_ZONE_Y = -3.0f;
    public const float JELLY_SIZE = 116f;
    public const float JELLY_RADIUS = 0.45f;
    public const float SHOT_SIZE = 84f;
    public const float SHOT_RADIUS = 0.3f;

    public const float HEADER_Y = 66f;
    public const float HEADER_HEIGHT = 128f;
    public const float LEVEL_ROW_Y = 46f;
    public const float PROGRESS_Y = 104f;
    public const float ROW_Y = 1050f;
    public const float BOX_SIZE = 132f;
    public const float BOX_SPACING = 140f;
    public const float ITEMS_Y = 1180f;
    public const float ITEM_SIZE = 112f;
    public const float ITEM_ICON_SIZE = 80f;

    /// <summary>The keys hint's line, below the item buttons and above the screen's bottom edge.</summary>
    public const float KEY_HINT_Y = 1261f;
    public const float KEY_HINT_SIZE = 24f;

    /// <summary>Middle of the field on the screen, where the countdown, the start burst and the intro faces appear.</summary>
    public static readonly Vector2 FieldCentre = new(360, 560);

    public static readonly float[] SpawnXs = [-2.4f, -1.2f, 0f, 1.2f, 2.4f];

    /// <summary>Home x of answer box <paramref name="i"/>, left to right.</summary>
    public static float BoxX(int i) => 360 + (i - 2) * BOX_SPACING;
}
