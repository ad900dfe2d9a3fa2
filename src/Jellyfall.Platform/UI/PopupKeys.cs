using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.UI;

/// <summary>
/// Makes its object a popup for the keyboard. While it is the topmost shown popup (the last one drawn), Enter
/// taps its main button and Escape its way back, each where a click would land, and nothing else hears either
/// key: no popup beneath it, no key handler, no scene controller.
/// </summary>
public sealed class PopupKeys : Component
{
    /// <summary>The buttons Enter taps, the first shown one; none shown, Enter does nothing while this popup is on top.</summary>
    public SceneObject[] Main { get; set; } = [];

    /// <summary>The buttons Escape taps, the first shown one; none shown, Escape does nothing (but see <see cref="BackToScene"/>).</summary>
    public SceneObject[] Back { get; set; } = [];

    /// <summary>
    /// With no back button shown, Escape is the scene's own back key, as if no popup were open: for popups
    /// that stand between a scene's steps (a level's start and result), where back means leaving the scene.
    /// </summary>
    public bool BackToScene { get; set; }
}
