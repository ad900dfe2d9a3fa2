using Jellyfall.Assets;
using Jellyfall.Menus.Store;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.Store;

/// <summary>The store's recurring pieces: a card to group an offer on, and a buy button with the star price.</summary>
internal static class StoreWidgets
{
    public const float BUTTON_HEIGHT = 54;

    public static SceneObject Card(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var card = Ui.Node(parent, name, at);
        card.Add(new Picture { Sprite = SpriteNames.PANEL_SMALL, Size = size, RaycastTarget = false, SliceBorder = 30 });
        return card;
    }

    /// <summary>
    /// A button reading "[amount] ★ price" that runs <paramref name="onPress"/>. Its price caption follows the
    /// player's resources, unless <paramref name="storeWritesPrice"/>: then the store writes it.
    /// </summary>
    public static (StoreOffer Offer, Text Price) BuyButton(SceneObject parent, string name, Vector2 at, float width, int product,
        ButtonColor color, string? amount, Action onPress, bool storeWritesPrice = false, SceneObject? availableMark = null)
    {
        var o = Ui.Node(parent, name, at);
        var face = o.Add(new Picture { Size = new Vector2(width, BUTTON_HEIGHT), RaycastTarget = true, SliceBorder = 24 });
        o.Add(new Button()).OnPress(onPress);

        var left = -width / 2 + 12;
        if (amount is not null)
        {
            Ui.Label(o, "Amount", amount, new Vector2(left + 28, -3), 28, new Vector2(56, 40), Palette.Light, Palette.Outline);
            left += 56;
        }

        Ui.Image(o, "Star", SpriteNames.STAR_SMALL_WON, new Vector2(left + 17, -2), new Vector2(34));
        var priceLeft = left + 36;
        var priceWidth = width / 2 - 10 - priceLeft;
        var price = Ui.Label(o, "Price", "", new Vector2(priceLeft + priceWidth / 2, -3), 28, new Vector2(priceWidth, 40), Palette.Light, Palette.Outline);
        var offer = o.Add(new StoreOffer { product = product, face = face, color = color, price = storeWritesPrice ? null : price, availableMark = availableMark });
        return (offer, price);
    }
}
