namespace Jellyfall.Menus.Main;

/// <summary>Sits beside a scroll view and notes in the developer log when a drag of it ends.</summary>
public sealed class CustomScrollRect : Component, IDragHandler
{
    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
    }

    void IDragHandler.OnEndDrag(PointerEvent e) => Engine.Services.Log.Info("OnEndDrag End");
}
