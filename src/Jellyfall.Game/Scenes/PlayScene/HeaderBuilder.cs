using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Play.Flow;
using Jellyfall.Play.Results;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>
/// The top of the play screen: pause button, level (or Unlimited catch count), hearts with the point that
/// wrong shots fly to, the progress bar and the count of jellies still to come (the batch size in Unlimited) with its caption.
/// </summary>
public static class HeaderBuilder
{
    private const float PROGRESS_X = 370;
    private const float COUNT_CAPTION_X = 584;

    public sealed record Parts(Menu Menu, Text LevelViewer, Text BlockCount, SceneObject PauseButton);

    public static Parts Build(SceneObject root, Action pause, Labels labels)
    {
        var menuObject = Ui.Node(root, "Menu");
        var bar = Ui.Image(menuObject, "Bar", SpriteNames.PANEL_RIBBON, new Vector2(360, PlayLayout.HEADER_Y), new Vector2(720, PlayLayout.HEADER_HEIGHT));
        bar.SliceBorder = 40;
        var pauseButton = Ui.RoundButton(menuObject, "PauseButton", ButtonIcon.Pause, new Vector2(74, PlayLayout.HEADER_Y), ButtonColor.Blue, pause, 92);

        var levelView = Ui.Node(menuObject, "LevelView", new Vector2(330, PlayLayout.LEVEL_ROW_Y));
        Ui.Label(levelView, "Caption", labels.Level, new Vector2(-45, 2), 34, new Vector2(120, 50), Palette.Light, Palette.Outline);
        var levelText = Ui.Label(levelView, "Level", "", new Vector2(50, 0), 48, new Vector2(90, 64), Palette.Light, Palette.Outline);
        var unlimited = Ui.Node(menuObject, "UnlimitStageView", new Vector2(330, PlayLayout.LEVEL_ROW_Y));
        Ui.Image(unlimited, "Icon", SpriteNames.JellyFace(0, angry: false), new Vector2(-50, 0), new Vector2(52));
        Ui.Label(unlimited, "Text", "0", new Vector2(30, 0), 44, new Vector2(120, 56), Palette.Light, Palette.Outline);
        unlimited.SetActive(false);

        var heartRow = Ui.Node(menuObject, "Heart", new Vector2(592, PlayLayout.LEVEL_ROW_Y));
        var hearts = new SceneObject[ResourceHandler.MAX_HEART];
        for (var i = 0; i < hearts.Length; i++)
        {
            var heart = Ui.Node(heartRow, "Heart" + i, new Vector2((i - 1) * 60, 0));
            Ui.Image(heart, "Lost", SpriteNames.HEART_LOST, Vector2.Zero, new Vector2(54));
            Ui.Image(heart, "Full", SpriteNames.HEART_FULL, Vector2.Zero, new Vector2(54));
            var animator = heart.Add(new Animator());
            PlayAnimations.AddHeartStates(animator);
            heart.Add(new Heart { animator = animator });
            hearts[i] = heart;
        }

        Ui.Node(heartRow, "BombTarget");

        Ui.Image(menuObject, "ProgressFrame", SpriteNames.PROGRESS_FRAME, new Vector2(PROGRESS_X, PlayLayout.PROGRESS_Y), new Vector2(320, 30));
        var fill = Ui.Image(menuObject, "ProgressFill", SpriteNames.PROGRESS_FILL, new Vector2(PROGRESS_X, PlayLayout.PROGRESS_Y), new Vector2(310, 22));
        fill.FillMethod = FillMethod.Horizontal;
        var count = Ui.Label(menuObject, "BlockCount", "", new Vector2(670, PlayLayout.PROGRESS_Y), 34, new Vector2(66, 44), Palette.Light, Palette.Outline);

        // The count's caption belongs to the level row that the menu shows for the kind: the jellies left to
        // finish a level, or in Unlimited, which has no end, the jellies of each batch.
        CountCaption(levelView, labels.CountLeft);
        CountCaption(unlimited, labels.CountJellies);

        var menu = menuObject.Add(new Menu { unlimitStageView = unlimited, levelView = levelView, hearts = hearts, progressFrontBar = fill });
        return new Parts(menu, levelText, count, pauseButton.Object);
    }

    private static void CountCaption(SceneObject levelRow, string caption)
    {
        var at = new Vector2(COUNT_CAPTION_X, PlayLayout.PROGRESS_Y) - levelRow.LocalPosition;
        Ui.Label(levelRow, "CountCaption", caption, at, 26, new Vector2(100, 34), Palette.Light, Palette.Outline);
    }
}
