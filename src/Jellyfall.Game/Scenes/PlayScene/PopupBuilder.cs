/*
 * Builds the play scene's six popups under one root and returns them for the scene to hand to the
 * loop and the zone. Each has a "Panel" child holding its labels and buttons, and other builders
 * find those buttons by paths such as "Panel/ResumeButton", so the node names are part of the
 * contract. Presses go to the zone's methods, often through a wrapper that hides the popup first.
 * The level and unlimited fail popups come from one method with a flag. A last walk over all six
 * sets the press guard on their buttons.
 */
using Jellyfall.Assets;
using Jellyfall.Play.Flow;
using Jellyfall.Play.Results;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>The popups of the play scene with their buttons bound to the play scene controller.</summary>
public static class PopupBuilder
{
    /// <summary>How long a popup's buttons ignore presses after it shows, in real seconds.</summary>
    public const float BUTTON_GUARD_SECONDS = 0.25f;

    /// <summary>
    /// Score is the label on UnlimitedResult; the one on Fail stays hidden and is not passed on.
    /// </summary>
    public sealed record Parts(SceneObject Start, SceneObject Pause, SceneObject Success, SceneObject Fail, SceneObject UnlimitedResult, SceneObject Alert, Text Score);

    /// <summary>
    /// Only binds the zone's methods and calls none of them, so the zone may still have empty
    /// fields here. The pause button must already exist, since the start popup keeps a reference to
    /// it.
    /// </summary>
    public static Parts Build(SceneObject root, PlayZone zone, Button pauseButton, Labels labels)
    {
        var start = Ui.Popup(root, "PopupStart", new Vector2(560, 480));
        var startPanel = start.Find("Panel")!;
        Ui.Label(startPanel, "Title", labels.Ready, new Vector2(0, -130), 64, new Vector2(480, 90), Palette.Ink);
        Ui.Image(startPanel, "Jellies", SpriteNames.JellyFace(1, angry: false), new Vector2(0, -10), new Vector2(120));
        var startButton = Ui.WideButton(startPanel, "StartButton", labels.Start, new Vector2(0, 130), ButtonColor.Green, Closing(start, zone.StartGame));
        // Enter presses Start. With no back button and backToScene set, Escape is left to the
        // scene, as on the success and fail popups.
        Ui.Keys(start, startButton.Object, back: null, backToScene: true);
        start.Add(new StartPopUp { pauseButton = pauseButton });
        start.SetActive(true);

        var pause = Ui.Popup(root, "PopupPause", new Vector2(560, 520));
        var pausePanel = pause.Find("Panel")!;
        Ui.Label(pausePanel, "Title", labels.Paused, new Vector2(0, -150), 64, new Vector2(480, 90), Palette.Ink);
        var resume = Ui.WideButton(pausePanel, "ResumeButton", labels.Resume, new Vector2(0, -20), ButtonColor.Green, Closing(pause, () => zone.PlayPause(true)));
        // Resume is given for both keys, so Escape on the pause popup resumes just as Enter does.
        Ui.Keys(pause, resume.Object, resume.Object);
        Ui.RoundButton(pausePanel, "RetryButton", ButtonIcon.Retry, new Vector2(-90, 130), ButtonColor.Yellow, Closing(pause, zone.RetryGame));
        // Bound without Closing, here and on the result popups, so the popup is not hidden before
        // the zone's method runs.
        Ui.RoundButton(pausePanel, "HomeButton", ButtonIcon.Home, new Vector2(90, 130), ButtonColor.Pink, zone.HomeButton);
        pause.Add(new Pause());

        var success = SuccessPopup(root, zone, labels);
        var fail = FailPopup(root, zone, labels, "PopupFail", labels.Lost, unlimited: false, out _);
        // Only this call keeps the score label, which the scene assigns to loop.score; the call
        // above discards its own.
        var unlimitedResult = FailPopup(root, zone, labels, "PopupUnlimitFail", labels.GameOver, unlimited: true, out var score);

        var alert = Ui.Popup(root, "PopupAlert", new Vector2(520, 340));
        var alertPanel = alert.Find("Panel")!;
        var alertText = Ui.Label(alertPanel, "Text", "", new Vector2(0, -50), 44, new Vector2(440, 120), Palette.Ink);
        // The empty operation means OK does nothing beyond hiding the alert.
        var ok = Ui.WideButton(alertPanel, "OkButton", labels.Ok, new Vector2(0, 90), ButtonColor.Blue, Closing(alert, () => { }), 220);
        Ui.Keys(alert, ok.Object, ok.Object);
        alert.Add(new PopupAlert { text = alertText });
        // Comes after all the popups are built, because the walk sets the guard only on buttons
        // already in the tree.
        foreach (var popup in new[] { start, pause, success, fail, unlimitedResult, alert })
        {
            IgnoreFirstPresses(popup);
        }

        return new Parts(start, pause, success, fail, unlimitedResult, alert, score);
    }

    /// <summary>
    /// Every button of a popup ignores presses for a moment after the popup shows, so the second tap of a
    /// double tap on one popup's button (Next) does not press the button that appears under it (Start).
    /// </summary>
    private static void IgnoreFirstPresses(SceneObject node)
    {
        if (node.GetComponent<Button>() is Button button)
        {
            button.IgnorePressesAfterShownSeconds = BUTTON_GUARD_SECONDS;
        }

        // Goes on whether or not this node had a button, since the buttons sit deeper: popup, then
        // Panel, then NextButton.
        foreach (var child in node.Children)
        {
            IgnoreFirstPresses(child);
        }
    }

    /// <summary>A press that closes its popup first, then runs the operation.</summary>
    private static Action Closing(SceneObject popup, Action then) => () =>
    {
        // Hiding comes first so that an operation which shows this same popup again is not undone
        // straight after.
        popup.SetActive(false);
        then();
    };

    private static SceneObject SuccessPopup(SceneObject root, PlayZone zone, Labels labels)
    {
        var popup = Ui.Popup(root, "PopupSuccess", new Vector2(600, 700));
        var panel = popup.Find("Panel")!;
        Ui.Label(panel, "Title", labels.Clear, new Vector2(0, -260), 64, new Vector2(480, 90), Palette.Ink);
        var stars = new SceneObject[3];
        for (var i = 0; i < stars.Length; i++)
        {
            // Slots stand at x -140, 0 and 140. Y grows downwards, so the middle one, at -154
            // against -130, is 24 units higher than its neighbours.
            var slot = Ui.Node(panel, "StarSlot" + i, new Vector2((i - 1) * 140, -130 - (i == 1 ? 24 : 0)));
            Ui.Image(slot, "Empty", SpriteNames.STAR_EMPTY, Vector2.Zero, new Vector2(120));
            // The won star lies exactly over the empty one. Only the won stars go to PopupSuccess,
            // so hiding one uncovers the empty star beneath.
            stars[i] = Ui.Image(slot, "Star", SpriteNames.STAR_WON, Vector2.Zero, new Vector2(120)).Object;
        }

        var result = Ui.Label(panel, "ResultText", "", new Vector2(0, 10), 72, new Vector2(480, 100), Palette.Ink, Palette.Light);
        result.OutlineWidth = 4;
        var textAnimator = panel.Add(new Animator());
        // The animator sits on the panel, so the path is just the label's name and must change
        // with it.
        PlayAnimations.AddPopInState(textAnimator, "LevelEndEventText", "ResultText");
        var next = Ui.WideButton(panel, "NextButton", labels.Next, new Vector2(0, 150), ButtonColor.Green, Closing(popup, zone.GoNextStage)).Object;
        Ui.Keys(popup, next, back: null, backToScene: true);
        Ui.RoundButton(panel, "RetryButton", ButtonIcon.Retry, new Vector2(-90, 275), ButtonColor.Yellow, Closing(popup, zone.RetryGame));
        Ui.RoundButton(panel, "HomeButton", ButtonIcon.Home, new Vector2(90, 275), ButtonColor.Pink, zone.HomeButton);
        popup.Add(new PopupSuccess { nextButton = next, star = stars, resultText = result.Object, textAnimator = textAnimator });
        return popup;
    }

    /// <summary>
    /// Score is built in both variants, so PopupFail gets a current score label either way. The
    /// high score label exists only when unlimited is true; otherwise best stays null and is passed
    /// on as null.
    /// </summary>
    private static SceneObject FailPopup(SceneObject root, PlayZone zone, Labels labels, string name, string title, bool unlimited, out Text score)
    {
        var popup = Ui.Popup(root, name, new Vector2(600, 700));
        var panel = popup.Find("Panel")!;
        Ui.Label(panel, "Title", title, new Vector2(0, -260), 64, new Vector2(480, 90), Palette.Ink);
        Text? best = null;
        score = Ui.Label(panel, "Score", "0", new Vector2(0, -150), 80, new Vector2(300, 100), Palette.Ink, Palette.Light);
        if (unlimited)
        {
            Ui.Label(panel, "ScoreCaption", labels.JelliesCaught, new Vector2(0, -80), 34, new Vector2(400, 50), Palette.SoftInk);
            best = Ui.Label(panel, "HighScore", "0", new Vector2(0, -20), 40, new Vector2(400, 56), Palette.Ink);
            Ui.Label(panel, "HighScoreCaption", labels.Best, new Vector2(0, 25), 30, new Vector2(400, 44), Palette.SoftInk);
            Ui.Label(panel, "NewBest", labels.NewBest, new Vector2(170, -190), 36, new Vector2(220, 52), Palette.Gold, Palette.Outline);
        }
        else
        {
            // Hidden rather than left out, because the out parameter and PopupFail still need the
            // label; the sad jelly takes its place.
            score.Object.SetActive(false);
            Ui.Image(panel, "SadJelly", SpriteNames.JellyFace(0, angry: true), new Vector2(0, -140), new Vector2(130));
            Ui.Label(panel, "Hint", labels.OneMoreHint, new Vector2(0, -20), 38, new Vector2(480, 110), Palette.SoftInk);
        }

        var oneMore = Ui.WideButton(panel, "OneMoreButton", labels.OneMore, new Vector2(30, 110), ButtonColor.Green, zone.PlayOneMore, 360);
        // A child of the button, so the offset counts from the button's centre: -125 here is -95
        // on the panel, as the button stands at x 30.
        Ui.Image(oneMore.Object, "Meat", SpriteNames.ITEM_MEAT, new Vector2(-125, -4), new Vector2(76));
        Ui.Keys(popup, oneMore.Object, back: null, backToScene: true);
        Ui.RoundButton(panel, "RetryButton", ButtonIcon.Retry, new Vector2(-90, 250), ButtonColor.Yellow, zone.RetryGame);
        Ui.RoundButton(panel, "HomeButton", ButtonIcon.Home, new Vector2(90, 250), ButtonColor.Pink, zone.HomeButton);
        var animator = popup.Add(new Animator());
        // This animator sits on the popup itself, not on the panel as in the success popup, so the
        // path needs the "Panel/" prefix.
        PlayAnimations.AddPopInState(animator, "NewHighScoreIAction", "Panel/NewBest", loop: true);
        popup.Add(new PopupFail { highScore = best, currentScore = score });
        return popup;
    }
}
