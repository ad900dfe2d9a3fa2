using Jellyfall.Assets;
using Jellyfall.Sound;

namespace Jellyfall.Scenes;

/// <summary>
/// The long-lived sound object that the start scene carries: the sound controller with its music and effect
/// players and clips, kept across scene loads. Every scene that can be the first one adds it; a copy made
/// when one already lives removes itself as it starts.
/// </summary>
public static class SoundObjectBuilder
{
    public const string NAME = "SoundsController";

    public static SceneObject Build(GameEngine engine)
    {
        var sounds = new SceneObject(NAME);
        var background = sounds.AddChild(new SceneObject("Background")).Add(new AudioPlayer { Loop = true });
        var effects = sounds.AddChild(new SceneObject("Effects")).Add(new AudioPlayer());
        sounds.Add(new PlayZoneSoundsController
        {
            background = background,
            effects = effects,
            mainZone = MusicNames.MENU,
            playBasic = MusicNames.PLAY,
            menuButton = SoundNames.MENU_BUTTON,
            slide = SoundNames.SLIDE,
            startButton = SoundNames.START_BUTTON,
            countA = SoundNames.COUNT_TICK,
            countB = SoundNames.COUNT_LAST,
            itemSkull = SoundNames.ITEM_SKULL,
            itemSnow = SoundNames.ITEM_SNOW,
            selectRight = SoundNames.SELECT_RIGHT,
            selectWrong = SoundNames.SELECT_WRONG,
            gameWin = SoundNames.GAME_WIN,
            gameFail = SoundNames.GAME_FAIL,
            defindBlock = SoundNames.JELLY_SHOWN,
        });
        sounds.Add(new SoundsDontDestroyOnLoad());
        return engine.AddRoot(sounds);
    }
}
