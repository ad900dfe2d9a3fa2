/*
 * Presses the desktop keys on the real play scene and checks that each does what a touch there
 * would. KeyOf turns a box's present place in the row into its slot key, and PressAndJudge presses
 * it and waits until the shot is judged. The tests cover slot keys before, during and after a
 * swap, pause and confirm on the popups, the tutorial's limits and the hint line. Popups ignore
 * presses just after they show, so the tests wait READ_POPUP when a press is meant to count.
 */
using Jellyfall.Core;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Services;
using Jellyfall.Scenes.PlayScene;
using Jellyfall.Testing;
using Jellyfall.Tests.Tutorial;

namespace Jellyfall.Tests.Play;

/// <summary>The desktop keys on the real play scene: each one does what a touch at its place would.</summary>
public sealed class PlayKeysTests
{
    /// <summary>
    /// A little more than the guard time, so the popup takes the next press.
    /// </summary>
    private const float READ_POPUP = PopupBuilder.BUTTON_GUARD_SECONDS + 0.05f;

    /// <summary>The key of the slot a box stands in now, counted from the left as a player sees the row.</summary>
    private static GameKey KeyOf(PlaySession session, BoxSelector box) =>
        GameKey.Slot1 + session.Boxes.Count(b => b.Object.LayoutPosition.X < box.Object.LayoutPosition.X);

    /// <summary>
    /// A shot blocks touches until it is done, so enableTouchBlock turning true marks its end; two
    /// more steps let the tally take the result. If the key fired nothing, touches are already
    /// allowed and the wait has nothing to wait for.
    /// </summary>
    private static void PressAndJudge(PlaySession session, GameKey key)
    {
        session.Host.PressKey(key);
        session.Host.RunUntil(() => session.Loop.Field.enableTouchBlock, 3);
        session.Host.Step(2);
    }

    /// <summary>
    /// The right box gives one catch and keeps three hearts; a wrong one gives no catch and leaves
    /// 3 - 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 3)]
    [InlineData(false, 0, 2)]
    public void A_slot_key_fires_from_the_box_now_in_that_slot_after_a_swap(bool right, int caught, int hearts)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, prepare: root => root.resourceHandler.AddHeart(1));
        session.Start();
        var swaps = 0;
        session.Row.RuleTouchZoneEventPublisher += () => swaps++;
        var box = right ? session.RightBox() : session.WrongBox();
        // The partner has the same isTouchable value as the chosen box, so the swap stays within
        // one kind of box.
        var other = session.Boxes.First(b => b != box && b.isTouchable == box.isTouchable);
        var keyBefore = KeyOf(session, box);
        // The row takes slots counted from zero, so a box on Slot3 is passed as Slot3 - Slot1 = 2.
        session.Row.EventChangeBlock(KeyOf(session, box) - GameKey.Slot1, KeyOf(session, other) - GameKey.Slot1);
        Assert.True(session.Host.RunUntil(() => swaps == 1, 3));
        // Proves that the box really moved; otherwise the press below would also pass with keys
        // tied to boxes instead of places.
        Assert.NotEqual(keyBefore, KeyOf(session, box));

        PressAndJudge(session, KeyOf(session, box));

        Assert.Equal(caught, session.Loop.Tally.Caught);
        Assert.Equal(hearts, session.Loop.Tally.Hearts);
    }

    /// <summary>A run whose first target and the other covered box stand side by side.</summary>
    private const int SWAP_SEED = 2;

    /// <summary>How far across the row the swapped pair has slid when the key goes down.</summary>
    public static TheoryData<string, float> SwapMoments => new()
    {
        { "as the pair lifts", 0f },
        { "a third across", 1 / 3f },
        { "two thirds across", 2 / 3f },
    };

    /// <summary>
    /// The key goes to the place where the box is seen, not to where the swap began or will end.
    /// With home at 100 and away at 200, a third across is about 133, nearer home, so the old
    /// slot's key must fire it; two thirds is about 167, so the new slot's key must.
    /// </summary>
    [Theory]
    [MemberData(nameof(SwapMoments))]
    public void A_slot_key_mid_swap_fires_the_box_seen_at_that_place(string moment, float across)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, seed: SWAP_SEED, prepare: root => root.resourceHandler.AddHeart(1));
        session.Start();
        var box = session.RightBox();
        var other = session.CoveredBoxes.First(b => b != box);
        // Both keys are read before the swap starts, because KeyOf goes by present positions and
        // these change as the pair slides.
        var (from, to) = (KeyOf(session, box), KeyOf(session, other));
        // Only a swap of neighbours leaves the box nearest its own slot a third of the way across.
        Assert.Equal(1, Math.Abs(from - to));
        var (home, away) = (box.Object.LayoutPosition.X, other.Object.LayoutPosition.X);
        session.Row.EventChangeBlock(from - GameKey.Slot1, to - GameKey.Slot1);

        // The height at which the box rests, looked up at the index its panel has in the row.
        var homeY = session.Row.avaterBlocks[Array.IndexOf(session.Row.blockPannels, box.Object)].Y;
        var lifted = () => box.Object.LocalPosition.Y < homeY;

        // At 0 across, the distance check holds before anything has moved, so lifted() is what
        // makes the test wait for the swap to begin. The distances are absolute because the pair
        // may slide either way.
        Assert.True(session.Host.RunUntil(() => lifted() && MathF.Abs(box.Object.LayoutPosition.X - home) >= across * MathF.Abs(away - home), 2), moment);
        PressAndJudge(session, across < 0.5f ? from : to);

        // One catch and no heart lost: the shot came from the right box and not from its partner.
        Assert.Equal((1, 3), (session.Loop.Tally.Caught, session.Loop.Tally.Hearts));
    }

    [Fact]
    public void P_pauses_and_resumes_and_does_nothing_while_the_start_popup_shows()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        // The guard time has passed, so P is ignored because the start popup shows and not because
        // it came too early.
        session.Host.RunFor(READ_POPUP);
        session.Host.PressKey(GameKey.Pause);
        Assert.False(session.IsShown("PopupPause"));

        session.Start();
        session.Host.PressKey(GameKey.Pause);
        Assert.True(session.IsShown("PopupPause"));
        Assert.Equal(0, session.Host.Engine.Clock.TimeScale);

        session.Host.RunFor(READ_POPUP);
        session.Host.PressKey(GameKey.Pause);
        Assert.False(session.IsShown("PopupPause"));
        Assert.Equal(1, session.Host.Engine.Clock.TimeScale);
    }

    /// <summary>
    /// Each row holds the steps that bring the popup up and a check that its main button took
    /// effect. The start popup needs no steps, as it shows when the session opens. For "next",
    /// level 2 is won, so the check looks for level 3.
    /// </summary>
    public static TheoryData<string, Action<PlaySession>, Func<PlaySession, bool>> Popups => new()
    {
        { "start", _ => { }, s => s.WaitForTarget() },
        { "resume", s => { s.Start(); s.Host.PressBack(); }, s => !s.IsShown("PopupPause") && s.Host.Engine.Clock.TimeScale == 1 },
        { "next", s => { s.Start(); Assert.True(s.PlayPerfectly()); }, s => s.IsShown("PopupStart") && s.Zone.level == 3 },
        // The big green "One more" spends the fresh install's one meat item; retry would leave it.
        { "one more", s => { s.Start(); Assert.True(s.Host.RunUntil(() => s.IsShown("PopupFail"), 30)); }, s => !s.IsShown("PopupFail") && PlaySession.Root.resourceHandler.GetResourcObject().itemMeat == 0 },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void Enter_presses_the_main_button_of_the_popup_on_screen_once_it_takes_presses(
        string popup, Action<PlaySession> reach, Func<PlaySession, bool> pressed)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 2);
        reach(session);
        // This press falls within the guard time, so the same check must fail now and hold after
        // the wait below.
        session.Host.PressKey(GameKey.Confirm);
        Assert.False(pressed(session), $"Enter on {popup} just after it showed did nothing");

        session.Host.RunFor(READ_POPUP);
        session.Host.PressKey(GameKey.Confirm);
        Assert.True(pressed(session), popup);
    }

    [Fact]
    public void A_double_tap_on_next_does_not_start_the_next_level_unseen()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 2);
        session.Start();
        Assert.True(session.PlayPerfectly());
        session.Host.RunFor(READ_POPUP);
        // The point is looked up once, while the button still shows, so that both taps land on the
        // same spot.
        var next = session.Host.CentreOf(PlaySession.ROOT + "/PopupSuccess/Panel/NextButton");

        session.Host.Tap(next);
        session.Host.Tap(next);
        // Gives the next level a second to start, in case the second tap had reached its start
        // button.
        session.Host.RunFor(1);

        Assert.Equal(3, session.Zone.level);
        Assert.True(session.IsShown("PopupStart"));
    }

    [Fact]
    public void Slot_keys_behind_the_pause_popup_fire_nothing()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        var hearts = session.Loop.Tally.Hearts;
        var swaps = 0;
        session.Row.RuleTouchZoneEventPublisher += () => swaps++;
        session.Host.PressBack();
        session.Host.RunFor(READ_POPUP);
        // Tries all five slots, so the box that would catch and those that would cost a heart are
        // both among them.
        for (var k = GameKey.Slot1; k <= GameKey.Slot5; k++)
        {
            session.Host.PressKey(k);
        }

        session.Tap("PopupPause/Panel/ResumeButton");
        // Steps after resuming, so a shot stored up during the pause would show in the tally.
        session.Host.Step(2);
        Assert.Equal(0, session.Loop.Tally.Caught);
        Assert.Equal(hearts, session.Loop.Tally.Hearts);
        // Resuming swaps two pairs of boxes. Both swaps must be over before KeyOf reads the right
        // box's place, or the key could belong to a slot it is leaving. The catch that follows
        // shows that the keys work again.
        Assert.True(session.Host.RunUntil(() => swaps == 2, 5) && session.WaitForTarget());
        PressAndJudge(session, KeyOf(session, session.RightBox()));
        Assert.Equal(1, session.Loop.Tally.Caught);
    }

    [Fact]
    public void In_the_tutorial_a_slot_key_works_only_where_the_guide_lets_a_touch_work()
    {
        var run = TutorialRun.Begin();
        run.WaitForJellies();
        run.Tap(TutorialRun.START_BUTTON);
        var pointed = run.PointedBox;
        // Another covered box than the one the guide points at, so just the guide can be the
        // reason its key does nothing.
        var elsewhere = run.Session.CoveredBoxes.First(b => b != pointed);

        PressAndJudge(run.Session, KeyOf(run.Session, elsewhere));
        Assert.Equal(0, run.Session.Loop.Tally.Caught);
        // The ignored key must not move the guide on either; the pointed box's key then brings it
        // from step 3 to 4.
        Assert.Equal(3, run.Step);

        PressAndJudge(run.Session, KeyOf(run.Session, pointed));
        Assert.Equal(1, run.Session.Loop.Tally.Caught);
        Assert.True(run.WaitForStep(4));
    }

    [Fact]
    public void The_key_hint_shows_until_a_key_is_first_used_and_not_again()
    {
        const string hint = PlaySession.ROOT + "/KeyHint";
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        Assert.True(session.Host.IsShown(hint));
        // Starting through the popup does not count as using a key, so the hint stays.
        session.Start();
        Assert.True(session.Host.IsShown(hint));

        session.Host.PressKey(GameKey.Pause);
        Assert.False(session.Host.IsShown(hint));

        // Loads the scene anew to show that the hint stays away beyond the scene in which the key
        // was used.
        session.Host.Load(SceneNames.PLAY_ZONE);
        session.Host.Step();
        Assert.False(session.Host.IsShown(hint));
    }

    /// <summary>
    /// With the default keys the boxes read as a range, "1-5". Once the first is bound to A they no
    /// longer form one, so the hint lists them singly: "A 2 3 4 5". Null leaves the bindings as
    /// they are.
    /// </summary>
    public static TheoryData<DeviceLanguage, InputDevice, string?, string> Hints => new()
    {
        { DeviceLanguage.English, InputDevice.Keyboard, null, "Keys: 1-5 boxes · Q W items · P pause · Enter OK" },
        { DeviceLanguage.English, InputDevice.Keyboard, "A", "Keys: A 2 3 4 5 boxes · Q W items · P pause · Enter OK" },
        { DeviceLanguage.English, InputDevice.XboxPad, null, "Pad: LB X A B RB boxes · LT RT items · Start pause · A OK" },
        { DeviceLanguage.English, InputDevice.PlayStationPad, null, "Pad: L1 □ ✕ ○ R1 boxes · L2 R2 items · Options pause · ✕ OK" },
        { DeviceLanguage.Korean, InputDevice.Keyboard, null, "키: 1-5 상자 · Q W 아이템 · P 일시정지 · Enter 확인" },
        { DeviceLanguage.Korean, InputDevice.PlayStationPad, null, "패드: L1 □ ✕ ○ R1 상자 · L2 R2 아이템 · Options 일시정지 · ✕ 확인" },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void The_key_hint_names_the_bound_keys_or_the_buttons_of_the_pad_used_last(DeviceLanguage language, InputDevice device, string? firstBoxKey, string line)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, language: language);
        var input = session.Host.Engine.Input;
        // The hint has been set up by now, so the rebinding or pad press below must change a line
        // already on the screen.
        session.Host.Step();
        if (firstBoxKey is not null)
        {
            Assert.True(input.Bindings.TryBindKey(GameKey.Slot1, firstBoxKey, out _));
        }

        if (device != InputDevice.Keyboard)
        {
            // A pad press is what tells the game which device is in use, and with it the button
            // names to show.
            input.PadPressed(PadButton.Y, device);
        }

        session.Host.Step(2);
        Assert.Equal(line, session.Host.TextOf(PlaySession.ROOT + "/KeyHint"));
    }
}
