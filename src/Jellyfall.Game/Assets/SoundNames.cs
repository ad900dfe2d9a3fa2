namespace Jellyfall.Assets;

/// <summary>Names of the effect clips.</summary>
public static class SoundNames
{
    public const string MENU_BUTTON = "menu_button";
    public const string SLIDE = "slide";
    public const string START_BUTTON = "start_button";
    public const string COUNT_TICK = "count_tick";
    public const string COUNT_LAST = "count_last";
    public const string ITEM_SKULL = "item_skull";
    public const string ITEM_SNOW = "item_snow";
    public const string SELECT_RIGHT = "select_right";
    public const string SELECT_WRONG = "select_wrong";
    public const string GAME_WIN = "game_win";
    public const string GAME_FAIL = "game_fail";

    /// <summary>A jelly face shown while the answer boxes are revealed at a level's start.</summary>
    public const string JELLY_SHOWN = "jelly_shown";

    /// <summary>The main scene's own touch and slide beeps.</summary>
    public const string TOUCH_BEEP = "touch_beep";
    public const string SLIDE_BEEP = "slide_beep";
}
