/*
 * Checks the music, effects and fullscreen switches of the settings popup. Each test opens the
 * popup from the menu, taps a switch and compares three things: its tick, the stored value or host
 * mode, and the effect on the sound. Music and effects are kept in HandlerTables as 1 or 0, while
 * fullscreen is read from the host's DisplayMode, which can also change without the popup. The
 * tick therefore has to follow the mode and not the last tap.
 */
using Jellyfall.Assets;
using Jellyfall.Core;

namespace Jellyfall.Tests.Menus.Main;

public class SettingsPopupTests
{
    private const string PANEL = "/Canvas/Popups/SettingsPopup/Panel";

    [Fact]
    public void Music_off_hides_its_tick_stores_0_and_silences_the_music_at_once_and_on_again_restarts_it()
    {
        var session = new MainSceneSession();
        var music = session.Root.GetSoundController()!.background;
        session.Host.Tap("/Canvas/MenuZone/Settings");
        Assert.True(session.Host.IsShown(PANEL + "/Music/Switch/Tick"));

        session.Host.Tap(PANEL + "/Music/Switch");
        Assert.False(session.Host.IsShown(PANEL + "/Music/Switch/Tick"));
        Assert.Equal(0, HandlerTables.GetInt(ContractsTables.SETUP_CHECK_BGM));
        // Switching off both stops the loop and disables the source, and both must hold right
        // after the tap, without a scene change.
        Assert.False(music.IsPlayingLoop);
        Assert.False(music.Enabled);

        // Marks where the sound list ends now. The menu music was already started once with the
        // scene, so just the entries after this point can prove a restart.
        var played = session.Host.Sounds.Count;
        session.Host.Tap(PANEL + "/Music/Switch");
        Assert.True(session.Host.IsShown(PANEL + "/Music/Switch/Tick"));
        Assert.Equal(1, HandlerTables.GetInt(ContractsTables.SETUP_CHECK_BGM));
        Assert.True(music.IsPlayingLoop);
        Assert.Contains(session.Host.Sounds.Skip(played), s => s.Clip == MusicNames.MENU && !s.OneShot);
    }

    [Fact]
    public void Effects_off_stores_0_and_silences_every_beep_from_then_on()
    {
        var session = new MainSceneSession();
        session.Host.Tap("/Canvas/MenuZone/Settings");

        session.Host.Tap(PANEL + "/Effects/Switch");
        // Counted after the switch was tapped, so a beep from that tap itself is left out. The
        // Close button, which would otherwise beep, must add no one-shot sound.
        var played = session.Host.Sounds.Count;
        session.Host.Tap(PANEL + "/Close");

        Assert.False(session.Host.IsShown(PANEL + "/Effects/Switch/Tick"));
        Assert.Equal(0, HandlerTables.GetInt(ContractsTables.SETUP_CHECK_SFX));
        Assert.DoesNotContain(session.Host.Sounds.Skip(played), s => s.OneShot);
    }

    [Fact]
    public void The_switches_show_the_stored_settings_when_the_popup_opens()
    {
        // Effects are turned off before the scene loads and fullscreen is set after it, but both
        // before the popup opens. Music is left alone and shows its default, on.
        var session = new MainSceneSession(progress: root => root.setupHandler.SetSFX(false));
        session.Services.DisplayMode.SetFullscreen(true);

        session.Host.Tap("/Canvas/MenuZone/Settings");

        Assert.True(session.Host.IsShown(PANEL + "/Music/Switch/Tick"));
        Assert.False(session.Host.IsShown(PANEL + "/Effects/Switch/Tick"));
        Assert.True(session.Host.IsShown(PANEL + "/Fullscreen/Switch/Tick"));
    }

    [Fact]
    public void The_fullscreen_switch_asks_the_host_for_the_other_display_mode()
    {
        var session = new MainSceneSession();
        session.Host.Tap("/Canvas/MenuZone/Settings");
        Assert.False(session.Host.IsShown(PANEL + "/Fullscreen/Switch/Tick"));

        // The tap has to reach the host's mode as well as the tick; a second tap takes the mode
        // back.
        session.Host.Tap(PANEL + "/Fullscreen/Switch");
        Assert.True(session.Services.DisplayMode.IsFullscreen);
        Assert.True(session.Host.IsShown(PANEL + "/Fullscreen/Switch/Tick"));

        session.Host.Tap(PANEL + "/Fullscreen/Switch");
        Assert.False(session.Services.DisplayMode.IsFullscreen);
    }

    [Fact]
    public void The_fullscreen_tick_follows_F11_while_the_popup_is_open_and_the_switch_always_changes_the_mode()
    {
        const string tick = PANEL + "/Fullscreen/Switch/Tick";
        var session = new MainSceneSession();
        var mode = session.Services.DisplayMode;
        session.Host.Tap("/Canvas/MenuZone/Settings");
        session.Host.Tap(PANEL + "/Fullscreen/Switch");
        Assert.True(mode.IsFullscreen);

        // F11 in the window toggles the host's mode directly.
        mode.SetFullscreen(false);
        // The mode changed behind the popup's back, so it needs a frame to notice and drop its
        // tick.
        session.Host.Step();
        Assert.False(session.Host.IsShown(tick));

        // The switch must start from the host's present mode. If it went by its own last tap,
        // which turned fullscreen on, this tap would ask for windowed mode and change nothing.
        session.Host.Tap(PANEL + "/Fullscreen/Switch");
        Assert.True(mode.IsFullscreen);
        Assert.True(session.Host.IsShown(tick));

        // The mode changes just before the popup closes, so opening it again has to read the mode
        // afresh.
        mode.SetFullscreen(false);
        session.Host.Tap(PANEL + "/Close");
        session.Host.Tap("/Canvas/MenuZone/Settings");
        Assert.False(session.Host.IsShown(tick));
    }
}
