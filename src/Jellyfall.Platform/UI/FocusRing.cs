using System.Numerics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.UI;

/// <summary>
/// The picture that marks the focused control. The engine shows <see cref="Ring"/> over the focused button
/// while the focus is in use (keys or a pad moved it, the mouse has not been used since) and hides it
/// otherwise; the ring's own root should draw above every layer and take no pointer.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>The ring picture, a child of this object, sized to the focused button plus <see cref="Margin"/> each side.</summary>
    public Widget Ring { get; set; } = null!;

    public float Margin { get; set; } = 10f;

    internal void Show(SceneObject? focused)
    {
        var widget = focused?.GetComponent<Widget>();
        Ring.Object.SetActive(widget is not null);
        if (widget is null)
        {
            return;
        }

        var (_, _, w, h) = widget.LayoutRect;
        Ring.Size = new Vector2(w + 2 * Margin, h + 2 * Margin) / Ring.Object.WorldScale;
        Ring.Object.LayoutPosition = focused!.LayoutPosition;
    }

    protected internal override void OnEnabled() => Engine.Focus.Ring = this;

    protected internal override void OnDisabled()
    {
        if (Object.Engine?.Focus.Ring == this)
        {
            Object.Engine.Focus.Ring = null;
        }
    }
}
