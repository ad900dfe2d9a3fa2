using Jellyfall.Platform.Input;
using Jellyfall.Play.AnswerRow;

namespace Jellyfall.Play.Flow;

/// <summary>
/// The desktop keys and pad buttons of the play scene, each a touch where a finger would make it: the five
/// box keys on the box a player sees at that place of the answer row (mid-swap too), the item keys on the item
/// buttons, pause on the pause button (on Resume while paused). Whatever covers that place (a popup, the tutorial's target) takes the touch, so a key does nothing
/// a touch there could not. Enter goes to the popups themselves. The hint line shows until a key is first used.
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

    public SceneObject? hint;

    public void OnKeyPressed(GameKey key)
    {
        HideHintForGood();
        if (TargetOf(key) is SceneObject target)
        {
            Engine.Tap(target.LayoutPosition);
        }
    }

    protected override void OnStarted() => hint?.SetActive(!Engine.Services.Settings.HasKey(HINT_DONE_KEY));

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

        hint.SetActive(false);
        settings.SetInt(HINT_DONE_KEY, 1);
        settings.Save();
    }
}
