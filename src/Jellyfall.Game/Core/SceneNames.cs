namespace Jellyfall.Core;

/// <summary>The names the game's scenes are registered and loaded by, for components that open another scene.</summary>
public static class SceneNames
{
    public const string COMPANY_LOGO = "GameCompanyLogo";
    public const string MAIN_ZONE = "MainZone";
    public const string SELECT_DETAIL_STAGE = "SelectDetailStage";
    public const string PLAY_ZONE = "PlayZone";
}
