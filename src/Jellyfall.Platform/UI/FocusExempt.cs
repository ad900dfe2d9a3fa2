using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.UI;

/// <summary>
/// Put on a shown root, it keeps the focus ring off the scene beneath the popups: a scene whose own keys play
/// it (the answer boxes, pause) rather than move a focus. Popups over it still take the focus.
/// </summary>
public sealed class FocusExempt : Component
{
}
