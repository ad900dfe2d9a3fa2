using Jellyfall.Platform.Input;
using Jellyfall.Play.AnswerRow;

namespace Jellyfall.Play.Flow;

/// <summary>
/// The desktop keys and pad buttons of the play scene, each a touch where a finger would make it: the five
/// box keys on the box a player sees at that place of the answer row (mid-swap too), the item keys on the item
/// buttons, pause on the pause button (on Resume while paused). Whatever covers that place (a popup, the
/// tutorial's target) takes the touch, so a key does nothing a touch there could not. Enter goes to the popups
/// themselves. The hint line shows until a key is first used, written for the keyboard or the pad, whichever
/// was used last (<see cref="PlayKeysHint"/>).
/// </summary>
public sealed class PlayKeys : Component, IKeyHandler
{
    /// <summary>Stored once a key has been used: the hint is not shown again.</summary>
    public const string HINT_DONE_KEY = "PlayKeys_HINT_DONE";

    public TouchZone touchZone = null!;
    public SceneObject pauseButton = null!;
    public SceneObject resumeButton = null!;

    /// <summary>The item buttons, in the order of <see cref="GameKey.Item1"/> and <see cref="GameKey.Item2"/>.</summary>
    public SceneObject[] itemButtons = [];

    public Text? hint;

    /// <summary>The hint's line for the keyboard and for a pad (see <see cref="PlayKeysHint"/>).</summary>
    public string keyboardHint = "";
    public string padHint = "";

    private (InputDevice Device, int Version)? _hintWrittenFor;

    public void OnKeyPressed(GameKey key)
    {
        HideHintForGood();
        if (TargetOf(key) is SceneObject target)
        {
            Engine.Tap(target.LayoutPosition);
        }
    }

    protected override void OnStarted() => hint?.Object.SetActive(!Engine.Services.Settings.HasKey(HINT_DONE_KEY));

    protected override void OnFrame()
    {
        var input = Engine.Input;
        var now = (input.LastDevice, input.Bindings.Version);
        if (hint is null || !hint.Object.ActiveSelf || _hintWrittenFor == now)
        {
            return;
        }

        _hintWrittenFor = now;
        hint.Value = PlayKeysHint.Compose(keyboardHint, padHint, input.LastDevice, input.Bindings);
    }

    private SceneObject? TargetOf(GameKey key) => key switch
    {
        >= GameKey.Slot1 and <= GameKey.Slot5 => touchZone.BoxSeenAt(key - GameKey.Slot1).Object,
        GameKey.Pause => resumeButton.ActiveInHierarchy ? resumeButton : pauseButton,
        >= GameKey.Item1 and <= GameKey.Item2 when key - GameKey.Item1 < itemButtons.Length => itemButtons[key - GameKey.Item1],
        _ => null,
    };

    private void HideHintForGood()
    {
        var settings = Engine.Services.Settings;
        if (hint is null || settings.HasKey(HINT_DONE_KEY))
        {
            return;
        }

        hint.Object.SetActive(false);
        settings.SetInt(HINT_DONE_KEY, 1);
        settings.Save();
    }
}
