/*
 * Presses keys against the popups of a headless play session. The table-driven test brings the
 * session to a popup with the row's own action, waits until its buttons may answer, presses the
 * key and applies the row's check. The other test walks the tutorial from step 3 to step 7 by
 * touching where the finger points, then tries both keys on the skull and snow notices.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Input;
using Jellyfall.Scenes.PlayScene;
using Jellyfall.Tests.Tutorial;

namespace Jellyfall.Tests.Play;

/// <summary>
/// Escape on the play scene's popups (Enter's main buttons are in <see cref="PlayKeysTests"/>), and both keys on
/// the popup on top of another and on the guide's notices.
/// </summary>
public sealed class PlayPopupKeysTests
{
    /// <summary>
    /// Slightly longer than the popup's button guard, so a key pressed after this wait comes when
    /// the guard has run out.
    /// </summary>
    private const float READ_POPUP = PopupBuilder.BUTTON_GUARD_SECONDS + 0.05f;

    public static TheoryData<string, Action<PlaySession>, GameKey, Func<PlaySession, bool>> Popups => new()
    {
        { "pause: back to the game", s => { s.Start(); s.Host.PressBack(); }, GameKey.Back, s => !s.IsShown("PopupPause") && s.Host.Engine.Clock.TimeScale == 1 },
        { "start: out to the level selection", _ => { }, GameKey.Back, s => s.Host.Engine.CurrentScene == SceneNames.SELECT_DETAIL_STAGE },
        { "won: out to the level selection", s => { s.Start(); Assert.True(s.PlayPerfectly()); }, GameKey.Back, s => s.Host.Engine.CurrentScene == SceneNames.SELECT_DETAIL_STAGE },
        { "lost: out to the level selection", Lose, GameKey.Back, s => s.Host.Engine.CurrentScene == SceneNames.SELECT_DETAIL_STAGE },
        { "Have no item over Oh no!", NoItemOverLost, GameKey.Confirm, s => !s.IsShown("PopupAlert") && s.IsShown("PopupFail") },
        { "Have no item over Oh no!", NoItemOverLost, GameKey.Back, s => !s.IsShown("PopupAlert") && s.IsShown("PopupFail") && s.Host.Engine.CurrentScene == SceneNames.PLAY_ZONE },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void The_popup_on_top_answers_the_key(string popup, Action<PlaySession> reach, GameKey key, Func<PlaySession, bool> answered)
    {
        // Spending one meat leaves none to pay for "One more", which the two alert rows depend on.
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 2, prepare: root => root.resourceHandler.SpendMeat(1));
        reach(session);
        session.Host.RunFor(READ_POPUP);

        session.Host.PressKey(key);
        // The key needs a step to take effect before the check, which in three rows looks for a
        // changed scene.
        session.Host.Step();

        Assert.True(answered(session), popup);
    }

    [Fact]
    public void Enter_presses_the_arrow_of_each_guide_notice_and_Escape_there_pauses()
    {
        var run = TutorialRun.Begin();
        var host = run.Session.Host;
        run.WaitForJellies();
        host.PressKey(GameKey.Confirm);
        Assert.Equal(3, run.Step);

        // Each touch is followed by a wait for the next step, because the finger must point at the
        // new place before it is followed again.
        run.TouchWhereFingerPoints();
        Assert.True(run.WaitForStep(4));
        run.TouchWhereFingerPoints();
        Assert.True(run.WaitForStep(5));
        run.TouchWhereFingerPoints();
        Assert.True(run.WaitForStep(6));
        run.TouchWhereFingerPoints();
        Assert.True(run.WaitForStep(7));
        Assert.True(host.IsShown(TutorialRun.SKULL_BUTTON));

        host.PressBack();
        Assert.True(run.Session.IsShown("PopupPause"));
        host.RunFor(READ_POPUP);
        host.PressBack();
        Assert.False(run.Session.IsShown("PopupPause"));

        // The skull notice has outlived the pause: Enter still finds its button, and closing it
        // brings up the snow notice.
        host.PressKey(GameKey.Confirm);
        Assert.False(host.IsShown(TutorialRun.SKULL_BUTTON));
        Assert.True(host.IsShown(TutorialRun.SNOW_BUTTON));
        host.PressKey(GameKey.Confirm);
        Assert.False(host.IsShown(TutorialRun.SNOW_BUTTON));
    }

    private static void Lose(PlaySession session)
    {
        session.Start();
        // Nothing is touched here, so the level is lost by the missed jellies alone.
        Assert.True(session.Host.RunUntil(() => session.IsShown("PopupFail"), 30));
    }

    /// <summary>"One more" without a meat item: the alert opens over the lost level's popup.</summary>
    private static void NoItemOverLost(PlaySession session)
    {
        Lose(session);
        session.Tap("PopupFail/Panel/OneMoreButton");
        Assert.True(session.IsShown("PopupAlert"));
    }
}
