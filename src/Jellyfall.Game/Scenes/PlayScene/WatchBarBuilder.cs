using Jellyfall.Assets;
using Jellyfall.Play.Replays;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>
/// The layer over a replay: a cover that keeps every touch from the game under it, and a bar at the bottom,
/// over the item buttons and the play keys' hint, with the replay's controls, how far into the run it is and
/// the replay's own keys. The field stays in view from where jellies appear to the boxes.
/// </summary>
public static class WatchBarBuilder
{
    /// <summary>The bar's middle: it spans from just under the answer boxes to the screen's bottom edge.</summary>
    private const float BAR_Y = 1199f;

    private const float BAR_HEIGHT = 160f;

    private const float BUTTON_SIZE = 76f;

    public static SceneObject Build(RunPlayer player, ReplayLabels labels)
    {
        var layer = SceneObject.CreateCanvas("WatchLayer", sortOrder: 30);
        var cover = Ui.Blocker(layer, "Cover");
        var panel = Ui.Node(layer, "WatchBar", new Vector2(360, BAR_Y));
        panel.Add(new Picture { Sprite = SpriteNames.PANEL_SMALL, Size = new Vector2(700, BAR_HEIGHT), RaycastTarget = true, SliceBorder = 36 });
        Ui.Label(panel, "Title", labels.Watching, new Vector2(-262, -50), 28, new Vector2(140, 40), Palette.Ink);
        var status = Ui.Label(panel, "Status", "", new Vector2(-115, -50), 22, new Vector2(160, 40), Palette.SoftInk);
        var controls = new WatchControls
        {
            player = player,
            holdSprite = SpriteNames.Icon(ButtonIcon.Pause),
            goSprite = SpriteNames.Icon(ButtonIcon.Play),
            jellyFormat = labels.Jellies,
            endedText = labels.Ended,
            exportedFormat = labels.Exported,
            notExportedText = labels.NotExported,
            status = status,
        };
        Ui.Image(panel, "BarFrame", SpriteNames.PROGRESS_FRAME, new Vector2(90, -50), new Vector2(230, 26));
        var fill = Ui.Image(panel, "BarFill", SpriteNames.PROGRESS_FILL, new Vector2(90, -50), new Vector2(222, 18));
        fill.FillMethod = FillMethod.Horizontal;
        var export = Ui.WideButton(panel, "ExportButton", labels.Export, new Vector2(265, -50), ButtonColor.Yellow, controls.Export, 130);
        export.Object.RequireComponent<Picture>().Size = new Vector2(130, 46);
        export.Object.Find("Label")!.RequireComponent<Text>().FontSize = 22;
        Ui.RoundButton(panel, "PreviousButton", ButtonIcon.Back, new Vector2(-270, 4), ButtonColor.Yellow, controls.PreviousJelly, BUTTON_SIZE);
        var hold = Ui.RoundButton(panel, "HoldButton", ButtonIcon.Pause, new Vector2(-180, 4), ButtonColor.Green, controls.HoldOrGo, BUTTON_SIZE);
        Ui.RoundButton(panel, "NextButton", ButtonIcon.Next, new Vector2(-90, 4), ButtonColor.Yellow, controls.NextJelly, BUTTON_SIZE);
        var speed = Ui.WideButton(panel, "SpeedButton", "1x", new Vector2(60, 4), ButtonColor.Blue, controls.NextSpeed, 150);
        speed.Object.RequireComponent<Picture>().Size = new Vector2(150, BUTTON_SIZE);
        var leave = Ui.RoundButton(panel, "LeaveButton", ButtonIcon.Home, new Vector2(270, 4), ButtonColor.Pink, controls.Leave, BUTTON_SIZE);
        Ui.Label(panel, "KeyHint", labels.Keys, new Vector2(0, 57), 20, new Vector2(660, 26), Palette.SoftInk);
        // Over the header, shown while there is something to say, so the boxes and the falling jellies stay in
        // view; the whole width takes a folder's path.
        controls.noticeStrip = Ui.Node(layer, "ExportNotice", new Vector2(360, PlayLayout.HEADER_Y));
        controls.noticeStrip.Add(new Picture { Sprite = SpriteNames.PANEL_SMALL, Size = new Vector2(700, 96), SliceBorder = 30 });
        controls.notice = Ui.Label(controls.noticeStrip, "Text", "", Vector2.Zero, 22, new Vector2(660, 76), Palette.Ink);
        controls.noticeStrip.SetActive(false);
        controls.bar = fill;
        controls.speedLabel = speed.Object.Find("Label")!.RequireComponent<Text>();
        controls.holdIcon = hold.Object.Find("Icon")!.RequireComponent<Picture>();
        panel.Add(controls);
        // The topmost popup takes Enter and Escape: here they hold or go on, and leave.
        Ui.Keys(cover, hold.Object, leave.Object);
        return layer;
    }
}
