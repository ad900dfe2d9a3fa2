using Jellyfall.Assets;
using Jellyfall.Menus.Main;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.MainScene;

/// <summary>
/// The main scene's two cloud dialogs, hidden until the start-up sync opens one: the cloud-data choice
/// (a summary of the cloud's progress, load it or keep the device's) and the account-changed question.
/// Their captions are set by the dialogs themselves as they start, in the device language.
/// </summary>
internal static class CloudDialogsBuilder
{
    private const float BUTTON_WIDTH = 520;

    public static void Build(SceneObject popups, MainZone zone)
    {
        zone.cloudNullCheckObject = ChoiceDialog(popups, zone).Object;
        zone.cloudDiffrentIDCheckObject = AccountChangedDialog(popups, zone).Object;
    }

    private static CloudNullResource ChoiceDialog(SceneObject popups, MainZone zone)
    {
        var popup = Ui.Popup(popups, "CloudNullPopup", new Vector2(620, 860));
        var panel = popup.Find("Panel")!;
        Ui.Image(panel, "Star", SpriteNames.STAR_WON, new Vector2(0, -340), new Vector2(96));
        var dialog = new CloudNullResource
        {
            cloudData = Ui.Label(panel, "CloudData", "", new Vector2(0, -170), 36, new Vector2(540, 230), Palette.Ink),
            status = Ui.Label(panel, "Status", "", new Vector2(0, -20), 28, new Vector2(560, 60), Palette.SoftInk),
        };
        var load = TallButton(panel, "LoadCloud", new Vector2(0, 110), ButtonColor.Yellow, () =>
        {
            zone.PlayTouchSound();
            dialog.LoadFromCloud();
        });
        var keep = TallButton(panel, "SaveToCloud", new Vector2(0, 280), ButtonColor.Green, () =>
        {
            zone.PlayTouchSound();
            dialog.SaveToCloud();
        });
        dialog.loadCloud = load.Label;
        dialog.saveToCloud = keep.Label;
        dialog.buttons = [load.Button, keep.Button];
        KeysWaitForAChoice(popup);
        return popup.Add(dialog);
    }

    private static CloudDeffrentResource AccountChangedDialog(SceneObject popups, MainZone zone)
    {
        var popup = Ui.Popup(popups, "CloudDiffrentPopup", new Vector2(620, 640));
        var panel = popup.Find("Panel")!;
        var dialog = new CloudDeffrentResource
        {
            cloudData = Ui.Label(panel, "CloudData", "", new Vector2(0, -170), 38, new Vector2(540, 140), Palette.Ink),
        };
        dialog.yes = TallButton(panel, "Yes", new Vector2(0, 20), ButtonColor.Pink, () =>
        {
            zone.PlayTouchSound();
            dialog.Yes();
        }).Label;
        dialog.no = TallButton(panel, "No", new Vector2(0, 190), ButtonColor.Green, () =>
        {
            zone.PlayTouchSound();
            dialog.No();
        }).Label;
        KeysWaitForAChoice(popup);
        return popup.Add(dialog);
    }

    /// <summary>
    /// Either answer replaces or re-binds progress, so neither is a default: Enter and Escape do nothing here
    /// (and reach nothing beneath) until the player clicks one.
    /// </summary>
    private static void KeysWaitForAChoice(SceneObject popup) => Ui.Keys(popup, main: null, back: null);

    /// <summary>A wide button tall enough for a caption of two lines.</summary>
    private static (Button Button, Text Label) TallButton(SceneObject panel, string name, Vector2 at, ButtonColor color, Action onPress)
    {
        var button = Ui.WideButton(panel, name, "", at, color, onPress, BUTTON_WIDTH);
        button.Object.RequireComponent<Picture>().Size = new Vector2(BUTTON_WIDTH, 150);
        var label = button.Object.Find("Label")!.RequireComponent<Text>();
        label.FontSize = 32;
        label.Size = new Vector2(BUTTON_WIDTH - 40, 120);
        return (button, label);
    }
}
