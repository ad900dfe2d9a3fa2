/*
 * Checks the enter control of the stage panels in the main scene: a locked kind must open a popup,
 * an open kind must lead to its next scene. A test builds a MainSceneSession, usually with a
 * progress callback that writes stored stage progress, moves to a panel by its index and taps that
 * panel's Enter. Results are read back from the session's host by object path and from
 * LevelChoice, the choice the next scene relies on. Progress is a string with one digit per open
 * level, so writing any digit for a kind opens it.
 */
using Jellyfall.Core;
using Jellyfall.Menus.Carousel;
using Jellyfall.Scenes;

namespace Jellyfall.Tests.Menus.Main;

public class StageEntryTests
{
    private const string POPUP = "/Canvas/Popups/LockPopup";

    /// <summary>
    /// Columns are panel name, panel index, kind, the kind opened beforehand, popup text and
    /// whether Buy shows. A kind can be bought only once the kind before it is open: Blind with
    /// nothing stored says "Open Change Stage" and hides Buy, while Blind with Change open names
    /// Change level 8 or 490 stars. Change needs no preparation because Basic is open from the
    /// start. Index 3 is missing because the coming soon panel sits there.
    /// </summary>
    public static TheoryData<string, int, string, string?, string, bool> LockedKinds => new()
    {
        { "Change", 1, ContractsTables.STAGE_KIND_CHANGE, null, "Clear Basic Level 8\nOr\nBuy From 490 Star", true },
        { "Blind", 2, ContractsTables.STAGE_KIND_BLIND1, null, "Open Change Stage", false },
        { "Blind", 2, ContractsTables.STAGE_KIND_BLIND1, ContractsTables.STAGE_KIND_CHANGE, "Clear Change Level 8\nOr\nBuy From 490 Star", true },
        { "Mixed", 4, ContractsTables.STAGE_KIND_MIXED, null, "Open Blind Stage", false },
        { "Mixed", 4, ContractsTables.STAGE_KIND_MIXED, ContractsTables.STAGE_KIND_BLIND1, "Clear Blind Level 8\nOr\nBuy From 490 Star", true },
        { "Unlimited", 5, ContractsTables.STAGE_KIND_UNLIMINT, null, "Open Mixed Stage", false },
        { "Unlimited", 5, ContractsTables.STAGE_KIND_UNLIMINT, ContractsTables.STAGE_KIND_MIXED, "Clear Mixed Level 8\nOr\nBuy From 490 Star", true },
    };

    [Theory]
    [MemberData(nameof(LockedKinds))]
    public void A_locked_kinds_enter_control_opens_the_lock_popup_telling_how_it_opens(
        string panel, int index, string kind, string? openBefore, string text, bool canBuy)
    {
        var session = new MainSceneSession(progress: root =>
        {
            if (openBefore is not null)
            {
                // A single "0" means level 1 is open with no stars, which is enough to open the
                // kind without clearing its level 8.
                root.stageHandler.SetStageResource(openBefore, "0");
            }
        });
        session.ShowPanel(index);
        Assert.True(session.Host.IsShown($"{MainSceneSession.ROW}/{panel}/Lock"));

        session.TapEnter(panel);

        Assert.Equal(SceneNames.MAIN_ZONE, session.Host.Engine.CurrentScene);
        Assert.True(session.Host.IsShown(POPUP));
        Assert.Equal(text, session.Host.TextOf(POPUP + "/Panel/Information"));
        Assert.Equal(canBuy, session.Host.IsShown(POPUP + "/Panel/Buy"));
        Assert.Equal(kind, session.Host.Get<LockAlert>(POPUP).lockClass);
        // A refused entry must leave no kind chosen; the popup keeps the wanted kind in its own
        // lockClass instead.
        Assert.Null(LevelChoice.Kind());

        session.Host.Tap(POPUP + "/Panel/Close");
        Assert.False(session.Host.IsShown(POPUP));
    }

    [Fact]
    public void The_lock_popup_texts_are_english_on_a_korean_device_too()
    {
        // The expected text is the same English one as in the Change row above, so this popup must
        // not follow the device language.
        var session = new MainSceneSession(language: Jellyfall.Platform.Services.DeviceLanguage.Korean);
        session.ShowPanel(1);

        session.TapEnter("Change");

        Assert.Equal("Clear Basic Level 8\nOr\nBuy From 490 Star", session.Host.TextOf(POPUP + "/Panel/Information"));
    }

    [Theory]
    [InlineData("Basic", 0, ContractsTables.STAGE_KIND_BASIC, SceneNames.SELECT_DETAIL_STAGE)]
    [InlineData("Change", 1, ContractsTables.STAGE_KIND_CHANGE, SceneNames.SELECT_DETAIL_STAGE)]
    [InlineData("Blind", 2, ContractsTables.STAGE_KIND_BLIND1, SceneNames.SELECT_DETAIL_STAGE)]
    [InlineData("Mixed", 4, ContractsTables.STAGE_KIND_MIXED, SceneNames.SELECT_DETAIL_STAGE)]
    [InlineData("Unlimited", 5, ContractsTables.STAGE_KIND_UNLIMINT, SceneNames.PLAY_ZONE)]
    public void An_open_kind_has_no_lock_and_its_enter_control_chooses_it_and_opens_its_next_scene(string panel, int index, string kind, string scene)
    {
        var session = new MainSceneSession(progress: root => root.stageHandler.SetStageResource(kind, "3"));
        session.ShowPanel(index);
        Assert.False(session.Host.IsShown($"{MainSceneSession.ROW}/{panel}/Lock"));

        session.TapEnter(panel);

        Assert.Equal(scene, session.Host.Engine.CurrentScene);
        Assert.Equal(kind, LevelChoice.Kind());
        // The level is checked only after one more step, because entering the panel sets just the
        // kind and the play scene fills in the level once it runs.
        if (kind == ContractsTables.STAGE_KIND_UNLIMINT)
        {
            // Unlimited has no level selection: the play scene plays it with its one level's settings.
            session.Host.Step();
            Assert.Equal(LevelChoice.UNLIMITED_LEVEL, LevelChoice.Level());
        }
    }

    [Fact]
    public void The_coming_soon_panel_has_nothing_to_enter()
    {
        var session = new MainSceneSession();
        session.ShowPanel(3);

        Assert.True(session.Host.IsShown(MainSceneSession.ROW + "/ComingSoon"));
        // Find gives null for a path that has no object, so the control must be absent here and
        // not merely hidden.
        Assert.Null(session.Host.Engine.Find(MainSceneSession.ROW + "/ComingSoon/Enter"));
    }

    [Fact]
    public void Each_panel_shows_the_levels_open_and_the_stars_won_and_unlimited_its_best()
    {
        var session = new MainSceneSession(progress: root =>
        {
            // Four digits mean four open levels, and their sum 3+2+1+3 gives the 9 stars expected
            // below. Change has nothing stored and so reads 0 of 15.
            root.stageHandler.SetStageResource(ContractsTables.STAGE_KIND_BASIC, "3213");
            root.resourceHandler.SetUnlimitHighScore(42);
        });

        Assert.Equal("Levels 4/15", session.Host.TextOf(MainSceneSession.ROW + "/Basic/Levels"));
        Assert.Equal("9", session.Host.TextOf(MainSceneSession.ROW + "/Basic/Stars"));
        Assert.Equal("Levels 0/15", session.Host.TextOf(MainSceneSession.ROW + "/Change/Levels"));
        Assert.Equal("Best 42", session.Host.TextOf(MainSceneSession.ROW + "/Unlimited/Levels"));
    }
}
