/*
 * Checks the main scene as a player meets it: leaving the game, menu music and beeps, the two tabs
 * and their captions. Each test opens its own MainSceneSession, taps controls by their path and
 * reads the result from the host's pictures, texts and list of played sounds. Quitting is seen as
 * an event on the session's services, which the tests count for themselves.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Platform.Services;

namespace Jellyfall.Tests.Menus.Main;

public class MainZoneTests
{
    private const string EXIT = "/Canvas/Popups/ExitPopup";

    [Fact]
    public void The_back_key_asks_before_quitting_and_only_the_confirm_button_quits()
    {
        var session = new MainSceneSession();
        var quits = 0;
        // Subscribed once the scene is open, so just the requests made by the taps below are
        // counted.
        session.Services.QuitRequested += () => quits++;
        Assert.False(session.Host.IsShown(EXIT));

        session.Host.PressBack();
        Assert.True(session.Host.IsShown(EXIT));
        // Stay has to close the question without raising a quit; the second round then shows that
        // Back can ask again.
        session.Host.Tap(EXIT + "/Panel/Stay");
        Assert.False(session.Host.IsShown(EXIT));
        Assert.Equal(0, quits);

        session.Host.PressBack();
        session.Host.Tap(EXIT + "/Panel/Quit");
        Assert.Equal(1, quits);
    }

    /// <summary>
    /// Unlike the back key, this button raises the quit request at once, with no question in
    /// between.
    /// </summary>
    [Fact]
    public void The_quit_button_of_the_menu_quits()
    {
        var session = new MainSceneSession();
        var quits = 0;
        session.Services.QuitRequested += () => quits++;

        session.Host.Tap("/Canvas/MenuZone/Quit");

        Assert.Equal(1, quits);
    }

    [Fact]
    public void The_scene_starts_the_menu_music_and_its_controls_beep()
    {
        var session = new MainSceneSession();
        // One-shot sounds are effects, so the last sound that is not one-shot is the running
        // music.
        Assert.Equal(MusicNames.MENU, session.Host.Sounds.Last(s => !s.OneShot).Clip);
        Assert.True(session.Root.GetSoundController()!.background.IsPlayingLoop);

        session.Host.Tap("/Canvas/MenuZone/Settings");
        // The newest entry in the list is the sound of the tap just made, so nothing else may be
        // played between the tap and this check.
        Assert.Equal(SoundNames.MENU_BUTTON, session.Host.Sounds[^1].Clip);

        // The popup has to be closed first so that the drag lands on the carousel. Moving by -150
        // takes fifteen moves of 10 units and ends with the slide sound.
        session.Host.Tap("/Canvas/Popups/SettingsPopup/Panel/Close");
        session.DragRowBy(-150);
        Assert.Equal(SoundNames.SLIDE, session.Host.Sounds[^1].Clip);
    }

    [Fact]
    public void The_tabs_switch_between_the_carousel_and_the_store_page_and_mark_the_chosen_tab()
    {
        var session = new MainSceneSession();
        // The chosen tab wears the wide pink button and the other must not, so comparing sprites
        // tells which one is marked.
        var selected = SpriteNames.Button(ButtonShape.Wide, ButtonColor.Pink);
        Assert.True(session.Host.IsShown("/Canvas/StagesPage"));
        Assert.False(session.Host.IsShown("/Canvas/StorePage"));

        session.Host.Tap("/Canvas/Tabs/Store");
        Assert.False(session.Host.IsShown("/Canvas/StagesPage"));
        Assert.True(session.Host.IsShown("/Canvas/StorePage"));
        Assert.Equal(selected, session.Host.Get<Jellyfall.Platform.UI.Picture>("/Canvas/Tabs/Store").Sprite);
        Assert.NotEqual(selected, session.Host.Get<Jellyfall.Platform.UI.Picture>("/Canvas/Tabs/Stages").Sprite);

        session.Host.Tap("/Canvas/Tabs/Stages");
        Assert.True(session.Host.IsShown("/Canvas/StagesPage"));
        Assert.Equal(selected, session.Host.Get<Jellyfall.Platform.UI.Picture>("/Canvas/Tabs/Stages").Sprite);
        Assert.True(((MemoryLog)session.Services.Log).Contains("TapMenuSelector Start"));
    }

    /// <summary>
    /// The paths stay the same in both languages; only the label texts change.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English, "Stages", "Store")]
    [InlineData(DeviceLanguage.Korean, "스테이지", "상점")]
    public void The_tab_captions_follow_the_device_language(DeviceLanguage language, string stages, string store)
    {
        var session = new MainSceneSession(language: language);

        Assert.Equal(stages, session.Host.TextOf("/Canvas/Tabs/Stages/Label"));
        Assert.Equal(store, session.Host.TextOf("/Canvas/Tabs/Store/Label"));
    }
}
