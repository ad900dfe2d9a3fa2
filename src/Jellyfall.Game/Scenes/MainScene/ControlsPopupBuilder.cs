/*
 * Builds the popup as one row per entry of InputBindings.Roles, each with a key button and a pad
 * button made by Choice. The MainZoneControlsPopup component is created before the rows because
 * their press handlers call it with the row index, and it receives the caption labels once the
 * rows exist. It joins the popup only after its texts, labels and message line are set. The same
 * index therefore stands for a role in the bindings, the role names and both label arrays.
 */
using Jellyfall.Assets;
using Jellyfall.Menus.Main;
using Jellyfall.Platform.Input;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.MainScene;

/// <summary>
/// The controls popup, opened from the settings: a row per play role with its key and its pad button (each
/// pressed to choose another), a message line, Defaults and Close.
/// </summary>
internal static class ControlsPopupBuilder
{
    private const float FIRST_ROW_Y = -340;
    /// <summary>
    /// Rows run downwards from FIRST_ROW_Y, so row 2 sits at -340 + 2 * 86 = -168. More roles push
    /// the last row towards the message line at 365.
    /// </summary>
    private const float ROW_PITCH = 86;
    private const float KEY_X = 60;
    private const float BUTTON_X = 210;
    private static readonly Vector2 ChoiceSize = new(136, 74);

    public static SceneObject Build(SceneObject popups, MainZone zone, ControlsTexts texts, string close)
    {
        var popup = Ui.Popup(popups, "ControlsPopup", new Vector2(620, 1120));
        var panel = popup.Find("Panel")!;
        var ribbon = Ui.Image(panel, "Ribbon", SpriteNames.PANEL_RIBBON, new Vector2(0, -520), new Vector2(400, 96));
        Ui.Label(ribbon.Object, "Title", texts.Title, new Vector2(0, -8), 40, new Vector2(330, 60), Palette.Light, Palette.Outline);
        Ui.Label(panel, "KeyHeading", texts.Key, new Vector2(KEY_X, -420), 30, new Vector2(136, 44), Palette.SoftInk);
        Ui.Label(panel, "PadHeading", texts.Pad, new Vector2(BUTTON_X, -420), 30, new Vector2(136, 44), Palette.SoftInk);

        var controls = new MainZoneControlsPopup
        {
            roleNames = [.. texts.Roles],
            pressKey = texts.PressKey,
            pressButton = texts.PressButton,
            taken = texts.Taken,
            reserved = texts.Reserved,
            resetDone = texts.ResetDone,
        };
        // Both arrays follow the order of InputBindings.Roles. texts.Roles is read with the same
        // index, so it needs at least as many names in that order, or building the popup throws.
        var keys = new Text[InputBindings.Roles.Count];
        var buttons = new Text[InputBindings.Roles.Count];
        for (var i = 0; i < InputBindings.Roles.Count; i++)
        {
            // The handlers below run long after the loop. A for loop has one i shared by all
            // closures, so without this copy each button would pass Roles.Count instead of its own
            // row.
            var row = i;
            var y = FIRST_ROW_Y + i * ROW_PITCH;
            var line = Ui.Node(panel, InputBindings.Roles[i].ToString(), new Vector2(0, y));
            Ui.Label(line, "Label", texts.Roles[i], new Vector2(-160, 0), 32, new Vector2(230, 56), Palette.Ink);
            keys[i] = Choice(line, "Key", KEY_X, ButtonColor.Blue, zone, () => controls.ChooseKey(row));
            buttons[i] = Choice(line, "Pad", BUTTON_X, ButtonColor.Yellow, zone, () => controls.ChooseButton(row));
        }

        controls.keyLabels = keys;
        controls.buttonLabels = buttons;
        controls.message = Ui.Label(panel, "Message", "", new Vector2(0, 365), 26, new Vector2(580, 70), Palette.Ink);
        Ui.WideButton(panel, "Reset", texts.Reset, new Vector2(-135, 470), ButtonColor.Pink, () =>
        {
            zone.PlayTouchSound();
            controls.ResetAll();
        }, 240);
        var closeButton = Ui.WideButton(panel, "Close", close, new Vector2(135, 470), ButtonColor.Green, () =>
        {
            zone.PlayTouchSound();
            popup.SetActive(false);
        }, 240).Object;
        // Close serves as both the main and the back button, so Enter and Escape both dismiss the
        // popup and neither can trigger Reset.
        Ui.Keys(popup, closeButton, closeButton);
        popup.Add(controls);
        return popup;
    }

    /// <summary>A small button showing a key or pad button; returns its caption.</summary>
    private static Text Choice(SceneObject line, string name, float x, ButtonColor color, MainZone zone, Action choose)
    {
        // The caption starts empty and is returned so that the caller can store it for the
        // controls component. Its box is the button less a margin, 136 - 20 by 74 - 16, which is
        // 116 x 58.
        var o = Ui.Node(line, name, new Vector2(x, 0));
        o.Add(new Picture { Sprite = SpriteNames.Button(ButtonShape.Wide, color), Size = ChoiceSize, RaycastTarget = true, SliceBorder = ChoiceSize.Y / 2 });
        var caption = Ui.Label(o, "Label", "", new Vector2(0, -3), 30, ChoiceSize - new Vector2(20, 16), Palette.Light, Palette.Outline);
        o.Add(new Button()).OnPress(() =>
        {
            zone.PlayTouchSound();
            choose();
        });
        return caption;
    }
}
