/*
 * Checks volume, reduced motion and larger text, from the tap in the settings popup to the stored
 * value and the effect on the engine or the texts. Each test opens the popup, uses a control and
 * compares the screen, HandlerTables and the running scene. Reduced motion is also followed into
 * two play sessions, one with it and one without, whose timing must agree. Larger text is followed
 * into the next scene and back.
 */
using Jellyfall.Core;
using Jellyfall.Menus;
using Jellyfall.Platform.UI;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Audio;
using Jellyfall.Scenes;
using Jellyfall.Testing;

namespace Jellyfall.Tests.Menus.Main;

/// <summary>The master volume and reduced motion in the settings popup: at once, stored, and kept for the next scene.</summary>
public sealed class PeopleSettingsTests
{
    private const string PANEL = "/Canvas/Popups/SettingsPopup/Panel";

    [Fact]
    public void The_volume_steps_between_silent_and_full_and_reaches_the_sound_at_once()
    {
        var session = new MainSceneSession();
        session.Host.Tap("/Canvas/MenuZone/Settings");
        Assert.Equal("10", session.Host.TextOf(PANEL + "/Volume/Value"));
        // The shown 10 is a default: nothing is stored until the player changes the volume.
        Assert.False(HandlerTables.HasKey(ContractsTables.SETUP_MASTER_VOLUME));

        // Already at the top, so raising must leave it at 10. Four steps down then give 6, which
        // the engine receives as 6 / 10 = 0.6.
        session.Host.Tap(PANEL + "/Volume/Raise");
        Assert.Equal("10", session.Host.TextOf(PANEL + "/Volume/Value"));
        for (var i = 0; i < 4; i++)
        {
            session.Host.Tap(PANEL + "/Volume/Lower");
        }

        Assert.Equal("6", session.Host.TextOf(PANEL + "/Volume/Value"));
        Assert.Equal(6, HandlerTables.GetInt(ContractsTables.SETUP_MASTER_VOLUME));
        Assert.Equal(0.6f, session.Host.Engine.Audio.MasterVolume, 3);

        // Eight taps from 6 are two more than needed, which shows that the volume stops at 0
        // instead of going negative.
        for (var i = 0; i < 8; i++)
        {
            session.Host.Tap(PANEL + "/Volume/Lower");
        }

        Assert.Equal("0", session.Host.TextOf(PANEL + "/Volume/Value"));
        Assert.Equal(0f, session.Host.Engine.Audio.MasterVolume);
    }

    [Fact]
    public void Reduced_motion_stills_wobbles_and_thins_bursts_and_keeps_the_play_timing()
    {
        var session = new MainSceneSession();
        session.Host.Tap("/Canvas/MenuZone/Settings");
        session.Host.Tap(PANEL + "/ReducedMotion/Switch");
        Assert.True(session.Host.Engine.ReducedMotion);
        Assert.Equal(1, HandlerTables.GetInt(ContractsTables.SETUP_REDUCED_MOTION));

        // The play session sets the switch in its own prepare step, so this half does not lean on
        // the tap made above.
        var play = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3, prepare: root => root.setupHandler.SetReducedMotion(true));
        Assert.True(play.Host.Engine.ReducedMotion);
        var burst = play.Host.Get<ParticleBurst>(PlaySession.ROOT + "/StartBurst");
        var started = play.Host.Engine.Clock.UnscaledTime;
        play.Start();
        Assert.True(play.WaitForTarget());
        // A third of the usual particles, rounded down by integer division: a burst of 20 would
        // leave 6.
        Assert.Equal(burst.Count / 3, burst.Particles.Length);

        // The jellies' idle wobble holds still, yet the countdown took as long as it always does.
        var jelly = play.Target!.Object.Find("Image")!;
        // Each sample advances one frame, so this also spends 30 frames of play time. A single
        // distinct scale over them means that the picture did not wobble.
        var scales = Enumerable.Range(0, 30).Select(_ => { play.Host.Step(); return jelly.LocalScale; }).Distinct().Count();
        Assert.Equal(1, scales);
        var normal = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        var normalStart = normal.Host.Engine.Clock.UnscaledTime;
        normal.Start();
        Assert.True(normal.WaitForTarget());
        // The 30 sampled frames ran after the target had appeared, so they are taken off before
        // the two waiting times are compared, to two decimals.
        Assert.Equal(normal.Host.Engine.Clock.UnscaledTime - normalStart, play.Host.Engine.Clock.UnscaledTime - started - 30 * Platform.Headless.HeadlessHost.FRAME, 2);
    }

    [Fact]
    public void Larger_text_grows_the_menus_one_line_texts_at_once_leaves_longer_ones_and_holds_in_the_next_scene()
    {
        var session = new MainSceneSession();
        session.Host.Tap("/Canvas/MenuZone/Settings");
        var music = session.Host.Get<Text>(PANEL + "/Music/Label");
        var notice = session.Host.Get<Text>("/Canvas/NoticeBoard/Text");
        // Read before the switch is tapped, as the same two Text objects change in place and would
        // no longer give the old sizes.
        var (musicSize, noticeSize) = (music.FontSize, notice.FontSize);

        session.Host.Tap(PANEL + "/LargeText/Switch");
        Assert.Equal(musicSize * MenuTextSize.LARGER, music.FontSize, 3);
        Assert.Equal(1, HandlerTables.GetInt(ContractsTables.SETUP_LARGE_TEXT));
        // The strip holds a longer text, which must keep its size while the one-line label grows.
        Assert.Equal(noticeSize, notice.FontSize);

        session.Host.Tap(PANEL + "/Close");
        session.Host.Tap(MainSceneSession.ROW + "/Basic/Enter");
        session.Host.Step();
        Assert.Equal(SceneNames.SELECT_DETAIL_STAGE, session.Host.Engine.CurrentScene);
        var title = session.Host.Get<Text>("/Canvas/Ribbon/Title");
        // 48 is the title's size without the setting, so the new scene has to apply the factor
        // itself.
        Assert.Equal(48 * MenuTextSize.LARGER, title.FontSize, 3);

        session.Host.Tap("/Canvas/BackButton");
        session.Host.Step();
        session.Host.Tap("/Canvas/MenuZone/Settings");
        session.Host.Tap(PANEL + "/LargeText/Switch");
        // The second tap turns the setting off and the label returns to its first size. It is
        // fetched again because the main scene was loaded anew and the earlier object belongs to
        // the old one.
        Assert.Equal(musicSize, session.Host.Get<Text>(PANEL + "/Music/Label").FontSize);
    }
}
