/*
 * Lays out the header row and joins its buttons to the MenuZone component, which is returned
 * because the quit confirmation needs it too. The component is added before the buttons since
 * their handlers call it.
 */
using Jellyfall.Assets;
using Jellyfall.Menus.Main;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.MainScene;

/// <summary>The main scene's top row: the quit button, the logo, the achievements and settings buttons.</summary>
internal static class MenuZoneBuilder
{
    public static MenuZone Build(SceneObject canvas, MainZone zone, SceneObject settings, SceneObject achievementsNotice)
    {
        var header = Ui.Node(canvas, "MenuZone");
        var menu = header.Add(new MenuZone { failAchivement = achievementsNotice });
        Ui.RoundButton(header, "Quit", ButtonIcon.Close, new Vector2(70, MainLayout.HEADER_Y), ButtonColor.Pink, menu.ExitGame, 96);
        Ui.Image(header, "Logo", SpriteNames.LOGO, new Vector2(310, MainLayout.HEADER_Y), new Vector2(270, 110));
        Ui.RoundButton(header, "Achievements", ButtonIcon.Trophy, new Vector2(535, MainLayout.HEADER_Y), ButtonColor.Yellow, () =>
        {
            zone.PlayTouchSound();
            menu.ShowAchiveMent();
        }, 96);
        // Opening is just activating the popup built earlier. This handler plays the touch sound
        // itself, whereas Quit passes ExitGame directly and adds no sound here.
        Ui.RoundButton(header, "Settings", ButtonIcon.Settings, new Vector2(650, MainLayout.HEADER_Y), ButtonColor.Blue, () =>
        {
            zone.PlayTouchSound();
            settings.SetActive(true);
        }, 96);
        return menu;
    }
}
