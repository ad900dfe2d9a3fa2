/*
 * Checks the ways out of the play scene: which scene each one loads and that time runs normally
 * there. Each row carries an action that plays up to the exit and takes it, and the test then
 * compares the new scene's position in the registry with the expected one.
 */
using Jellyfall.Core;
using Jellyfall.Scenes;

namespace Jellyfall.Tests.Play;

public class LeavingTests
{
    private const int MAIN_SCENE = 1;

    /// <summary>
    /// Worked out from the play scene's own position, as level selection is the scene right before
    /// it in the registry.
    /// </summary>
    private static readonly int LevelSelection = GameScenes.CreateRegistry().PositionOf(SceneNames.PLAY_ZONE) - 1;

    /// <summary>
    /// The Home rows must first reach their pop-up by pausing, losing or winning, while Back is
    /// pressed straight after opening. The kind decides where Back leads: Unlimited goes to the
    /// main scene, Change to the level selection.
    /// </summary>
    public static TheoryData<string, string, Action<PlaySession>, int> Ways => new()
    {
        { "Home from the pause popup", ContractsTables.STAGE_KIND_BASIC, s => { s.Start(); s.Tap("Menu/PauseButton"); s.Tap("PopupPause/Panel/HomeButton"); }, MAIN_SCENE },
        { "Home from the fail popup", ContractsTables.STAGE_KIND_BASIC, s => { s.Start(); Lose(s); s.Tap("PopupFail/Panel/HomeButton"); }, MAIN_SCENE },
        { "Home from the success popup", ContractsTables.STAGE_KIND_BASIC, s => { s.Start(); Assert.True(s.PlayPerfectly()); s.Tap("PopupSuccess/Panel/HomeButton"); }, MAIN_SCENE },
        { "Back in Unlimited", ContractsTables.STAGE_KIND_UNLIMINT, s => s.Host.PressBack(), MAIN_SCENE },
        { "Back in Change", ContractsTables.STAGE_KIND_CHANGE, s => s.Host.PressBack(), LevelSelection },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Leaving_the_play_scene_loads_its_scene_with_the_clock_running(string how, string kind, Action<PlaySession> leave, int buildPosition)
    {
        var session = PlaySession.Open(kind, 4);

        leave(session);
        // One step lets the requested scene load take effect before the current scene is read.
        session.Host.Step();

        var engine = session.Host.Engine;
        var scene = engine.CurrentScene;
        Assert.NotNull(scene);
        Assert.True(scene != SceneNames.PLAY_ZONE, how);
        Assert.Equal(buildPosition, engine.Scenes.PositionOf(scene));
        // A pop-up may be left while the game is paused; a clock that stayed stopped would freeze
        // the next scene.
        Assert.Equal(1, engine.Clock.TimeScale);
    }

    /// <summary>
    /// Waits for a new target before each wrong touch, and fails at once if none comes instead of
    /// looping for ever.
    /// </summary>
    private static void Lose(PlaySession session)
    {
        while (!session.IsShown("PopupFail"))
        {
            Assert.True(session.WaitForTarget());
            session.TouchWrong();
        }
    }
}
