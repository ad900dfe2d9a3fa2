namespace Jellyfall.Platform.UI;

/// <summary>Drag notifications for a component on the dragged object (or the nearest parent that has one).</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}
