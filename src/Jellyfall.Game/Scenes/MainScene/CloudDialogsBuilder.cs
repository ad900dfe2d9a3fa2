using Jellyfall.Assets;
using Jellyfall.Menus.Main;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.MainScene;

/// <summary>
/// The main scene's two cloud dialogs, hidden until the start-up sync opens one: the cloud-data choice
/// (this device's progress and the cloud's side by side, load the cloud's or keep the device's, with one more
/// question before the cloud's is replaced) and the account-changed question.
/// Their captions are set by the dialogs themselves as they start, in the device language.
/// </summary>
internal static class CloudDialogsBuilder
{
    private const float BUTTON_WIDTH = 520;
    private const float SIDE_X = 160;
    private const float SIDE_WIDTH = 300;

    public static void Build(SceneObject popups, MainZone zone)
    {
        zone.cloudNullCheckObject = ChoiceDialog(popups, zone).Object;
        zone.cloudDiffrentIDCheckObject = AccountChangedDialog(popups, zone).Object;
    }

    private static CloudNullResource ChoiceDialog(SceneObject popups, MainZone zone)
    {
        var popup = Ui.Popup(popups, "CloudNullPopup", new Vector2(680, 1100));
        var panel = popup.Find("Panel")!;
        Ui.Image(panel, "Star", SpriteNames.STAR_WON, new Vector2(0, -480), new Vector2(80));
        var cloud = Side(panel, "Cloud", -SIDE_X, "CloudData");
        var device = Side(panel, "Device", SIDE_X, "DeviceData");
        var sides = popup.Add(new CloudChoiceSides
        {
            cloudSide = cloud,
            deviceSide = device,
            deviceData = device.Find("DeviceData")!.RequireComponent<Text>(),
        });
        var dialog = new CloudNullResource
        {
            sides = sides,
            cloudData = cloud.Find("CloudData")!.RequireComponent<Text>(),
            status = Ui.Label(panel, "Status", "", new Vector2(0, 115), 28, new Vector2(620, 50), Palette.SoftInk),
        };
        var load = TallButton(panel, "LoadCloud", new Vector2(0, 225), ButtonColor.Yellow, () =>
        {
            zone.PlayTouchSound();
            dialog.LoadFromCloud();
        });
        var keep = TallButton(panel, "SaveToCloud", new Vector2(0, 395), ButtonColor.Green, () =>
        {
            zone.PlayTouchSound();
            dialog.AskToSaveToCloud();
        });
        dialog.loadCloud = load.Label;
        dialog.saveToCloud = keep.Label;
        dialog.buttons = [load.Button, keep.Button];
        KeysWaitForAChoice(popup);
        dialog.replaceQuestion = ReplaceQuestion(popups, zone, dialog);
        return popup.Add(dialog);
    }

    /// <summary>One side of the choice: title, when it was saved, the summary and the details, in a column of the panel.</summary>
    private static SceneObject Side(SceneObject panel, string name, float x, string summaryName)
    {
        var side = Ui.Node(panel, name, new Vector2(x, 0));
        Ui.Label(side, "Title", "", new Vector2(0, -378), 32, new Vector2(SIDE_WIDTH, 84), Palette.Ink);
        Ui.Label(side, "Saved", "", new Vector2(0, -318), 22, new Vector2(SIDE_WIDTH, 34), Palette.SoftInk);
        Ui.Label(side, summaryName, "", new Vector2(0, -220), 26, new Vector2(SIDE_WIDTH, 160), Palette.Ink);
        Ui.Label(side, "Details", "", new Vector2(0, -20), 26, new Vector2(SIDE_WIDTH, 200), Palette.Ink);
        return side;
    }

    /// <summary>The question before the cloud's progress is replaced, above the choice dialog.</summary>
    private static SceneObject ReplaceQuestion(SceneObject popups, MainZone zone, CloudNullResource dialog)
    {
        var popup = Ui.Popup(popups, "CloudReplacePopup", new Vector2(620, 640));
        var panel = popup.Find("Panel")!;
        Ui.Label(panel, "Question", "", new Vector2(0, -160), 34, new Vector2(560, 220), Palette.Ink);
        Ui.WideButton(panel, "Replace", "", new Vector2(0, 60), ButtonColor.Pink, () =>
        {
            zone.PlayTouchSound();
            dialog.SaveToCloud();
        }, BUTTON_WIDTH);
        var back = Ui.WideButton(panel, "Back", "", new Vector2(0, 200), ButtonColor.Green, () =>
        {
            zone.PlayTouchSound();
            dialog.CancelSaveToCloud();
        }, BUTTON_WIDTH);

        // Replacing the cloud's progress takes a deliberate press; Escape backs out of the question.
        Ui.Keys(popup, main: null, back: back.Object);
        return popup;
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
