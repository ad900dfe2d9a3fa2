/*
 * Builds three popups that share one pattern: Ui.Popup gives the frame, the contents go on its
 * "Panel" child, and Ui.Keys binds Enter and Escape to buttons already made. Dismissing one only
 * deactivates its object, so the same popup can be shown again. Two methods return the popup
 * object for the caller to show, while LockPopup returns its LockAlert component, on which the
 * main scene later sets the store.
 */
using Jellyfall.Assets;
using Jellyfall.Menus.Carousel;
using Jellyfall.Menus.Main;
using Jellyfall.Scenes.Kit;
using Jellyfall.Scenes.PlayScene;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.MainScene;

/// <summary>The main scene's small popups: the quit confirmation, the lock pop-up and the achievements notice.</summary>
internal static class MainPopupsBuilder
{
    /// <summary>
    /// The menu must exist before this popup, because Quit runs the same ExitGame as the header's
    /// quit button. The caller keeps the returned object as the zone's exitObject.
    /// </summary>
    public static SceneObject QuitConfirmation(SceneObject canvas, MenuZone menu, MainZone zone, MainZoneTexts texts)
    {
        var popup = Ui.Popup(canvas, "ExitPopup", new Vector2(540, 380));
        var panel = popup.Find("Panel")!;
        Ui.Label(panel, "Question", texts.QuitQuestion, new Vector2(0, -70), 42, new Vector2(460, 70), Palette.Ink);
        var quit = Ui.WideButton(panel, "Quit", texts.Quit, new Vector2(-125, 80), ButtonColor.Pink, menu.ExitGame, 220);
        var stay = Ui.WideButton(panel, "Stay", texts.Stay, new Vector2(125, 80), ButtonColor.Green, () =>
        {
            zone.PlayTouchSound();
            popup.SetActive(false);
        }, 220);

        // The question asks to quit, so Enter answers yes and Escape no.
        Ui.Keys(popup, quit.Object, stay.Object);
        return popup;
    }

    /// <summary>
    /// The alert is created ahead of the Buy button so that the press handler can capture it, and
    /// is attached to the popup at the end, once its label and button are set. The information text
    /// is left empty here.
    /// </summary>
    public static LockAlert LockPopup(SceneObject canvas, MainZone zone, MainZoneTexts texts)
    {
        var popup = Ui.Popup(canvas, "LockPopup", new Vector2(560, 500));
        var panel = popup.Find("Panel")!;
        Ui.Image(panel, "Padlock", SpriteNames.LOCK, new Vector2(0, -160), new Vector2(96, 112));
        var information = Ui.Label(panel, "Information", "", new Vector2(0, -10), 36, new Vector2(480, 170), Palette.Ink);
        var alert = new LockAlert { informationText = information };
        var buy = Ui.WideButton(panel, "Buy", texts.Buy, new Vector2(0, 150), ButtonColor.Yellow, () =>
        {
            zone.PlayTouchSound();
            alert.Buy();
        }, 280);
        Ui.Image(buy.Object, "Star", SpriteNames.STAR_SMALL_WON, new Vector2(100, -4), new Vector2(44));
        // Shifts the caption 20 units left, which leaves room for the star at x = 100 on the 280
        // wide button.
        buy.Object.Find("Label")!.LocalPosition = new Vector2(-20, -4);
        var close = CloseButton(panel, popup, zone, new Vector2(230, -200));
        alert.buyButton = buy.Object;

        // Enter buys: the popup may have opened on the same key a moment before.
        buy.IgnorePressesAfterShownSeconds = PopupBuilder.BUTTON_GUARD_SECONDS;
        Ui.Keys(popup, buy.Object, close.Object);
        return popup.Add(alert);
    }

    public static SceneObject AchievementsNotice(SceneObject canvas, MainZone zone, MainZoneTexts texts)
    {
        var popup = Ui.Popup(canvas, "AchievementsNotice", new Vector2(520, 340));
        var panel = popup.Find("Panel")!;
        Ui.Label(panel, "Message", texts.AchievementsNeedSignIn, new Vector2(0, -50), 38, new Vector2(440, 120), Palette.Ink);
        var ok = Ui.WideButton(panel, "Ok", texts.Close, new Vector2(0, 90), ButtonColor.Green, () =>
        {
            zone.PlayTouchSound();
            popup.SetActive(false);
        }, 240);
        // With a single answer to give, both keys press Ok.
        Ui.Keys(popup, ok.Object, ok.Object);
        return popup;
    }

    /// <summary>
    /// The position is relative to the panel's centre, so the lock popup's (230, -200) lands in the
    /// upper right corner of its 560 x 500 panel. The button is returned so that the caller can
    /// also bind it to a key.
    /// </summary>
    public static Button CloseButton(SceneObject panel, SceneObject popup, MainZone zone, Vector2 at) =>
        Ui.RoundButton(panel, "Close", ButtonIcon.Close, at, ButtonColor.Pink, () =>
        {
            zone.PlayTouchSound();
            popup.SetActive(false);
        }, 88);
}
