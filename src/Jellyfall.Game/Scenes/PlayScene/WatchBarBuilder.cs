using Jellyfall.Assets;
using Jellyfall.Play.Replays;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>
/// The layer over a replay: a cover that keeps every touch from the game under it, and a bar under the header
/// with the replay's controls and how far into the run it is.
/// </summary>
public static class WatchBarBuilder
{
    private const float BAR_Y = 250f;

    public static SceneObject Build(RunPlayer player, ReplayLabels labels)
    {
        var layer = SceneObject.CreateCanvas("WatchLayer", sortOrder: 30);
        var cover = Ui.Blocker(layer, "Cover");
        var panel = Ui.Node(layer, "WatchBar", new Vector2(360, BAR_Y));
        panel.Add(new Picture { Sprite = SpriteNames.PANEL_SMALL, Size = new Vector2(700, 210), RaycastTarget = true, SliceBorder = 40 });
        Ui.Label(panel, "Title", labels.Watching, new Vector2(-250, -70), 34, new Vector2(180, 44), Palette.Ink);
        var status = Ui.Label(panel, "Status", "", new Vector2(-20, -70), 24, new Vector2(330, 44), Palette.SoftInk);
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
        Ui.RoundButton(panel, "PreviousButton", ButtonIcon.Back, new Vector2(-270, 5), ButtonColor.Yellow, controls.PreviousJelly, 92);
        var hold = Ui.RoundButton(panel, "HoldButton", ButtonIcon.Pause, new Vector2(-160, 5), ButtonColor.Green, controls.HoldOrGo, 92);
        Ui.RoundButton(panel, "NextButton", ButtonIcon.Next, new Vector2(-50, 5), ButtonColor.Yellow, controls.NextJelly, 92);
        var speed = Ui.WideButton(panel, "SpeedButton", "1x", new Vector2(110, 5), ButtonColor.Blue, controls.NextSpeed, 170);
        var leave = Ui.RoundButton(panel, "LeaveButton", ButtonIcon.Home, new Vector2(270, 5), ButtonColor.Pink, controls.Leave, 92);
        var export = Ui.WideButton(panel, "ExportButton", labels.Export, new Vector2(250, -70), ButtonColor.Yellow, controls.Export, 150);
        export.Object.RequireComponent<Picture>().Size = new Vector2(150, 56);
        export.Object.Find("Label")!.RequireComponent<Text>().FontSize = 24;
        Ui.Image(panel, "BarFrame", SpriteNames.PROGRESS_FRAME, new Vector2(0, 78), new Vector2(620, 30));
        var fill = Ui.Image(panel, "BarFill", SpriteNames.PROGRESS_FILL, new Vector2(0, 78), new Vector2(610, 22));
        fill.FillMethod = FillMethod.Horizontal;
        // Under the bar, shown while there is something to say: the whole width takes a folder's path.
        controls.noticeStrip = Ui.Node(layer, "ExportNotice", new Vector2(360, BAR_Y + 155));
        controls.noticeStrip.Add(new Picture { Sprite = SpriteNames.PANEL_SMALL, Size = new Vector2(700, 96), SliceBorder = 30 });
        controls.notice = Ui.Label(controls.noticeStrip, "Text", "", Vector2.Zero, 22, new Vector2(660, 76), Palette.Ink);
        controls.noticeStrip.SetActive(false);
        Ui.Label(layer, "KeyHint", labels.Keys, new Vector2(360, PlayLayout.KEY_HINT_Y), PlayLayout.KEY_HINT_SIZE, new Vector2(700, PlayLayout.KEY_HINT_SIZE), Palette.Light, Palette.Outline);
        controls.bar = fill;
        controls.speedLabel = speed.Object.Find("Label")!.RequireComponent<Text>();
        controls.holdIcon = hold.Object.Find("Icon")!.RequireComponent<Picture>();
        panel.Add(controls);
        // The topmost popup takes Enter and Escape: here they hold or go on, and leave.
        Ui.Keys(cover, hold.Object, leave.Object);
        return layer;
    }
}
