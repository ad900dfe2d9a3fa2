namespace Jellyfall.Platform.UI;

/// <summary>Press and release notifications for a component on the touched object (or the nearest parent that has one).</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);

    void OnPointerUp(PointerEvent e);
}
