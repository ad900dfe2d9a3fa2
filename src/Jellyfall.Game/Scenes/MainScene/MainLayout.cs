/*
 * Holds the positions and sizes shared by the main scene's builders, in canvas units with y
 * growing downwards.
 */
namespace Jellyfall.Scenes.MainScene;

/// <summary>Where the main scene's parts sit on the 720 x 1280 canvas.</summary>
internal static class MainLayout
{
    public const float HEADER_Y = 84;
    public const float NOTICE_Y = 200;
    public const float TABS_Y = 300;
    public const float NAVIGATOR_Y = 1100;
    public const float NAVIGATOR_PITCH = 44;
    public static readonly Vector2 AdvertButton = new(360, 1200);
    public static readonly Vector2 PageCentre = new(360, 740);
    /// <summary>
    /// Centred on PageCentre it spans y 430 to 1050, between the tabs at 300 and the navigator at
    /// 1100.
    /// </summary>
    public static readonly Vector2 CarouselViewport = new(720, 620);
    public static readonly Vector2 StageCard = new(400, 540);
}
