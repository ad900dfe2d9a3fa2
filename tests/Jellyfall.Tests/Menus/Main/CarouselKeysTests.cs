/*
 * Presses keys on a full main scene and checks, through the row's position and the current scene,
 * that the carousel obeys them only when it should.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Input;

namespace Jellyfall.Tests.Menus.Main;

public class CarouselKeysTests
{
    [Fact]
    public void Next_and_previous_glide_one_panel_and_confirm_enters_the_centred_kind()
    {
        // Opens the change kind, the panel Confirm is pressed on below.
        var session = new MainSceneSession(progress: root => root.stageHandler.SetStageResource(ContractsTables.STAGE_KIND_CHANGE, "0"));

        session.Host.PressKey(GameKey.Next);
        session.Host.PressKey(GameKey.Next);
        // Two panels are 840 units, about 0.42 s of gliding at 2000 units a second, so 0.6 s is
        // enough to settle.
        session.Host.RunFor(0.6f);
        Assert.Equal(-840, session.RowX);
        session.Host.PressKey(GameKey.Previous);
        session.Host.RunFor(0.4f);
        Assert.Equal(-420, session.RowX);

        session.Host.PressKey(GameKey.Confirm);

        Assert.Equal(SceneNames.SELECT_DETAIL_STAGE, session.Host.Engine.CurrentScene);
        Assert.Equal(ContractsTables.STAGE_KIND_CHANGE, LevelChoice.Kind());
    }

    [Fact]
    public void Confirm_on_the_coming_soon_panel_does_nothing_and_keys_wait_while_a_popup_is_open()
    {
        var session = new MainSceneSession(lastKind: ContractsTables.STAGE_KIND_BLIND2);
        session.Host.PressKey(GameKey.Confirm);
        Assert.Equal(SceneNames.MAIN_ZONE, session.Host.Engine.CurrentScene);

        session.Host.Tap("/Canvas/MenuZone/Settings");
        session.Host.PressKey(GameKey.Next);
        session.Host.RunFor(0.5f);
        // Had Next been taken, the row would be at panel 4, at -1680.
        Assert.Equal(3, session.Carousel.CenteredPanel);
        Assert.Equal(-1260, session.RowX);
    }
}
