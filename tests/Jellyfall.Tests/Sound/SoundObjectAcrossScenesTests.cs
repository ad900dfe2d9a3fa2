/*
 * Follows the sound object through the game's real scenes, from the start scene to the play scene
 * and on to a menu scene. The controller registered first must remain the same instance with a
 * single root object, while its music changes with the scene. If that object is destroyed, a later
 * scene's own sound object has to register in its place.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Scenes;

namespace Jellyfall.Tests.Sound;

public class SoundObjectAcrossScenesTests
{
    [Fact]
    public void The_start_scenes_sound_object_stays_the_only_one_through_the_play_scene_and_back()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry(), FreshProcess.Start());
        host.Load(GameScenes.StartScene);
        host.Step();
        var first = GameController.GetInstance().GetSoundController()!;
        Assert.Equal(MusicNames.MENU, Assert.Single(host.Sounds).Clip);

        LevelChoice.Set(ContractsTables.STAGE_KIND_CHANGE, 1);
        host.Engine.LoadScene(SceneNames.PLAY_ZONE);
        host.Step(2);
        Assert.Same(first, GameController.GetInstance().GetSoundController());
        Assert.Single(host.Engine.Roots, r => r.Name == SoundObjectBuilder.NAME);
        // Still only the menu music from the start: the play scene adds no sound until its start
        // button is tapped.
        Assert.Single(host.Sounds);

        host.Tap("/Canvas_Layer7/Root/PopupStart/Panel/StartButton");
        // One-shot sounds are skipped so that an effect set off by the tap cannot be taken for the
        // music.
        Assert.Equal(MusicNames.PLAY, host.Sounds.Last(s => !s.OneShot).Clip);

        host.Engine.LoadScene(SceneNames.SELECT_DETAIL_STAGE);
        host.Step(2);
        Assert.Same(first, GameController.GetInstance().GetSoundController());
        Assert.Single(host.Engine.Roots, r => r.Name == SoundObjectBuilder.NAME);
        // The kept object plays on, and the menu scene has put its own music back.
        Assert.True(first.background.IsPlayingLoop);
        Assert.Equal(MusicNames.MENU, first.background.Clip);
    }

    [Fact]
    public void After_the_registered_sound_object_is_removed_the_next_one_to_start_registers()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry(), FreshProcess.Start());
        host.Load(GameScenes.StartScene);
        host.Step();
        var first = GameController.GetInstance().GetSoundController()!;

        // Destroyed before the load, so the next scene's controller must not give way to a
        // registered object that is gone.
        first.Object.Destroy();
        host.Engine.LoadScene(SceneNames.MAIN_ZONE);
        host.Step(2);

        var next = GameController.GetInstance().GetSoundController();
        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.False(next.Object.IsDestroyed);
    }
}
