using Jellyfall.Assets;
using Jellyfall.Play;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>
/// The top of the play screen: pause button, level (or Unlimited catch count), hearts with the point that
/// wrong shots fly to, the progress bar and the count of jellies still to come.
/// </summary>
public static class HeaderBuilder
{
    public sealed record Parts(Menu Menu, Text LevelViewer, Text BlockCount, SceneObject PauseButton);

    public static Parts Build(SceneObject root, Action pause)
    {
        var menuObject = Ui.Node(root, "Menu");
        var bar = Ui.Image(menuObject, "Bar", SpriteNames.PANEL_RIBBON, new Vector2(360, PlayLayout.HEADER_Y), new Vector2(720, 130));
        bar.SliceBorder = 40;
        var pauseButton = Ui.RoundButton(menuObject, "PauseButton", ButtonIcon.Pause, new Vector2(70, PlayLayout.HEADER_Y), ButtonColor.Blue, pause, 96);

        var levelView = Ui.Node(menuObject, "LevelView", new Vector2(300, PlayLayout.HEADER_Y));
        Ui.Label(levelView, "Caption", "Level", new Vector2(-45, 2), 34, new Vector2(120, 50), Palette.Light, Palette.Outline);
        var levelText = Ui.Label(levelView, "Level", "", new Vector2(50, 0), 48, new Vector2(90, 64), Palette.Light, Palette.Outline);
        var unlimited = Ui.Node(menuObject, "UnlimitStageView", new Vector2(300, PlayLayout.HEADER_Y));
        Ui.Image(unlimited, "Icon", SpriteNames.JellyFace(0, angry: false), new Vector2(-70, 0), new Vector2(70));
        Ui.Label(unlimited, "Text", "0", new Vector2(30, 0), 46, new Vector2(140, 64), Palette.Light, Palette.Outline);
        unlimited.SetActive(false);

        var heartRow = Ui.Node(menuObject, "Heart", new Vector2(580, PlayLayout.HEADER_Y));
        var hearts = new SceneObject[3];
        for (var i = 0; i < hearts.Length; i++)
        {
            var heart = Ui.Node(heartRow, "Heart" + i, new Vector2((i - 1) * 74, 0));
            Ui.Image(heart, "Lost", SpriteNames.HEART_LOST, Vector2.Zero, new Vector2(68));
            Ui.Image(heart, "Full", SpriteNames.HEART_FULL, Vector2.Zero, new Vector2(68));
            var animator = heart.Add(new Animator());
            PlayAnimations.AddHeartStates(animator);
            heart.Add(new Heart { animator = animator });
            hearts[i] = heart;
        }

        Ui.Node(heartRow, "BombTarget");

        Ui.Image(menuObject, "ProgressFrame", SpriteNames.PROGRESS_FRAME, new Vector2(330, PlayLayout.PROGRESS_Y), new Vector2(560, 44));
        var fill = Ui.Image(menuObject, "ProgressFill", SpriteNames.PROGRESS_FILL, new Vector2(330, PlayLayout.PROGRESS_Y), new Vector2(548, 32));
        fill.FillMethod = FillMethod.Horizontal;
        var count = Ui.Label(menuObject, "BlockCount", "", new Vector2(660, PlayLayout.PROGRESS_Y), 38, new Vector2(110, 52), Palette.Light, Palette.Outline);

        var menu = menuObject.Add(new Menu { unlimitStageView = unlimited, levelView = levelView, hearts = hearts, progressFrontBar = fill });
        return new Parts(menu, levelText, count, pauseButton.Object);
    }
}
