/*
 * Builds the purchase answer under the given parent and returns it with its empty message caption,
 * for the caller to hand to the store. Closing goes through the store's CloseResultPopUp.
 */
using Jellyfall.Assets;
using Jellyfall.Menus.Store;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.Store;

/// <summary>The pop-up that answers every purchase: a dimmed cover, the message and a close button. Hidden at first.</summary>
internal static class ResultPopupBuilder
{
    public static (SceneObject Popup, Text Message) Build(SceneObject parent, Vector2 at, Vector2 cover, StoreManager store, StoreLabels labels)
    {
        var popup = Ui.Node(parent, "StoreResult", at);
        // The cover takes raycasts as well as dimming, so presses beside the panel do not reach
        // the buy buttons behind it.
        popup.Add(new Picture { Color = Palette.Dim, Size = cover, RaycastTarget = true });
        var panel = Ui.Node(popup, "Panel");
        panel.Add(new Picture { Sprite = SpriteNames.PANEL_POPUP, Size = new Vector2(460, 300), RaycastTarget = true, SliceBorder = 60 });
        var message = Ui.Label(panel, "Message", "", new Vector2(0, -50), 44, new Vector2(400, 90), Palette.Ink);
        var close = Ui.WideButton(panel, "Close", labels.Close, new Vector2(0, 70), ButtonColor.Green, store.CloseResultPopUp, 240);
        Ui.Keys(popup, close.Object, close.Object);
        popup.SetActive(false);
        return (popup, message);
    }
}
