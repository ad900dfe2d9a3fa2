namespace Jellyfall.Assets;

/// <summary>Names of the pictures in the sprite atlas. Sprites are stored at twice their size on the canvas.</summary>
public static class SpriteNames
{
    /// <summary>Number of jelly faces; each has its own silhouette and colour.</summary>
    public const int JELLY_FACE_COUNT = 5;

    public const string BUBBLE = "bubble";
    public const string FOOL_MARK = "fool_mark";
    public const string CHAIN_MARK = "chain_mark";
    public const string ANSWER_BOX = "answer_box";
    public const string ANSWER_COVER = "answer_cover";
    public const string BLIND_COVER = "blind_cover";

    public const string HEART_FULL = "heart_full";
    public const string HEART_LOST = "heart_lost";
    public const string STAR_WON = "star_won";
    public const string STAR_EMPTY = "star_empty";
    public const string STAR_SMALL_WON = "star_small_won";
    public const string STAR_SMALL_EMPTY = "star_small_empty";

    public const string ITEM_SKULL = "item_skull";
    public const string ITEM_SNOW = "item_snow";
    public const string ITEM_MEAT = "item_meat";

    public const string LEVEL_TILE_OPEN = "level_tile_open";
    public const string LEVEL_TILE_LOCKED = "level_tile_locked";
    public const string LOCK = "lock";
    public const string NAV_DOT_SELECTED = "nav_dot_selected";

    /// <summary>The round badge of each stage kind, for its carousel panel.</summary>
    public const string STAGE_EMBLEM_BASIC = "stage_emblem_basic";
    public const string STAGE_EMBLEM_CHANGE = "stage_emblem_change";
    public const string STAGE_EMBLEM_BLIND = "stage_emblem_blind";
    public const string STAGE_EMBLEM_MIXED = "stage_emblem_mixed";
    public const string STAGE_EMBLEM_UNLIMITED = "stage_emblem_unlimited";

    /// <summary>The badge of the carousel panel whose stage kind is still to come.</summary>
    public const string STAGE_EMBLEM_SOON = "stage_emblem_soon";

    /// <summary>A settings switch: its box, and the tick shown while it is on.</summary>
    public const string CHECK_BOX = "check_box";
    public const string CHECK_TICK = "check_tick";

    /// <summary>The sign-in button's two looks.</summary>
    public const string SIGNIN_DONE = "signin_done";
    public const string SIGNIN_NEEDED = "signin_needed";

    public const string PANEL_POPUP = "panel_popup";
    public const string PANEL_SMALL = "panel_small";
    public const string PANEL_RIBBON = "panel_ribbon";

    /// <summary>The keyboard and pad focus ring, a nine-slice to stretch over any button.</summary>
    public const string FOCUS_RING = "focus_ring";
    public const string STAGE_CARD = "stage_card";
    public const string PROGRESS_FRAME = "progress_frame";
    public const string PROGRESS_FILL = "progress_fill";

    public const string TUTORIAL_CIRCLE = "tutorial_circle";
    public const string TUTORIAL_FINGER = "tutorial_finger";
    public const string ADVERT_BUTTON = "advert_button";
    public const string GIFT_BOX = "gift_box";
    public const string LOGO = "logo";
    public const string HOUSE_BANNER = "house_banner";

    public const string PARTICLE = "particle";
    public const string SPARKLE = "sparkle";

    /// <summary>A plain white square that the engine tints for filled rectangles.</summary>
    public const string WHITE = "white";

    /// <summary>Face <paramref name="face"/> (0 to 4), happy or angry.</summary>
    public static string JellyFace(int face, bool angry) => $"jelly_{CheckFace(face)}_{(angry ? "angry" : "normal")}";

    /// <summary>The bubble shot that carries face <paramref name="face"/> (0 to 4).</summary>
    public static string BubbleShot(int face) => $"bubble_shot_{CheckFace(face)}";

    /// <summary>A raised button: wide (300 x 110) or round (112 x 112), in one of <see cref="ButtonColor"/>.</summary>
    public static string Button(ButtonShape shape, ButtonColor color) =>
        $"button_{shape.ToString().ToLowerInvariant()}_{color.ToString().ToLowerInvariant()}";

    /// <summary>A white symbol to lay over a round button.</summary>
    public static string Icon(ButtonIcon icon) => $"icon_{icon.ToString().ToLowerInvariant()}";

    private static int CheckFace(int face) =>
        face is >= 0 and < JELLY_FACE_COUNT ? face : throw new ArgumentOutOfRangeException(nameof(face), face, "faces are 0 to 4");
}
