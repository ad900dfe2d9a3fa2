using Jellyfall.Core;
using Jellyfall.Scenes;
using Jellyfall.Testing;

namespace Jellyfall.SyncRoad;

/// <summary>
/// Wins Basic levels the way a player does: from the main scene through the Basic entry and the level's
/// tile, the guide followed on the first level and every jelly caught on the others, then home again.
/// </summary>
internal sealed class LevelPlayer
{
    private const string BASIC_ENTER = "/Canvas/StagesPage/Carousel/Row/Basic/Enter";
    private const string LEVELS = "/Canvas/Levels";
    private const float LEVEL_SECONDS = 180;

    private readonly GameDevice _game;

    public LevelPlayer(GameDevice game) => _game = game;

    /// <summary>The first Basic level opened and not won yet.</summary>
    /// <exception cref="RoadFailure">Every Basic level is won.</exception>
    public int NextLevel()
    {
        var open = _game.Progress.Basic.IndexOf('0', StringComparison.Ordinal);
        return open >= 0 ? open + 1 : throw new RoadFailure("every Basic level is won already");
    }

    /// <summary>Wins the level and returns to the main scene; the stars it was won with.</summary>
    /// <param name="missOnce">Touch one wrong box first, so the level is won with a heart fewer.</param>
    /// <exception cref="RoadFailure">The level is locked, or was not won.</exception>
    public int Win(int level, bool missOnce)
    {
        var host = _game.Host;
        host.Tap(BASIC_ENTER);
        host.Step();
        host.Tap($"{LEVELS}/Level{level}");
        host.Step();
        if (host.Engine.CurrentScene != SceneNames.PLAY_ZONE || LevelChoice.Level() != level)
        {
            throw new RoadFailure($"Basic level {level} is locked on this device (its progress: {_game.Progress})");
        }

        var session = PlaySession.OnScene(host);
        if (level == 1)
        {
            session.Tap("PopupStart/Panel/StartButton");
            new TutorialPlayer(session).FollowToTheEnd();
        }
        else
        {
            session.Start();
            if (missOnce)
            {
                session.TouchWrong();
            }

            session.PlayPerfectly(LEVEL_SECONDS);
        }

        if (!host.RunUntil(() => session.IsShown("PopupSuccess"), 5))
        {
            throw new RoadFailure($"Basic level {level} was not won");
        }

        // The level-up's cloud save is answered before the player goes home.
        host.RunFor(GameDevice.ANSWER_SECONDS);
        session.Tap("PopupSuccess/Panel/HomeButton");
        host.Step();
        _game.WaitForMainScene();
        return _game.Progress.Basic[level - 1] - '0';
    }
}
