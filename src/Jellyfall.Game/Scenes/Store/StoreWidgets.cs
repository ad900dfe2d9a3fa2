using Jellyfall.Assets;
using Jellyfall.Menus.Store;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.Store;

/// <summary>The store's recurring pieces: a card to group an offer on, and a buy button with the star price.</summary>
internal static class StoreWidgets
{
    public const float BUTTON_HEIGHT = 54;

    // How far the card art's frame reaches in from the card's edges: captions stay inside it.
    public const float FRAME_TOP = 24;
    public const float FRAME_BOTTOM = 30;
    public const float FRAME_SIDE = 26;
    private const float KIT_HEIGHT = 110;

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
        // Drawn at the kit's button height and scaled down, so the rounded ends keep their shape.
        var o = Ui.Node(parent, name, at);
        o.LocalScale = new Vector2(BUTTON_HEIGHT / KIT_HEIGHT);
        var w = width * KIT_HEIGHT / BUTTON_HEIGHT;
        var face = o.Add(new Picture { Size = new Vector2(w, KIT_HEIGHT), RaycastTarget = true, SliceBorder = 40 });
        o.Add(new Button()).OnPress(onPress);

        var left = -w / 2 + 30;
        if (amount is not null)
        {
            Ui.Label(o, "Amount", amount, new Vector2(left + 52, -6), 54, new Vector2(104, 80), Palette.Light, Palette.Outline);
            left += 112;
        }

        Ui.Image(o, "Star", SpriteNames.STAR_SMALL_WON, new Vector2(left + 32, -4), new Vector2(64));
        var priceLeft = left + 68;
        var priceWidth = w / 2 - 26 - priceLeft;
        var price = Ui.Label(o, "Price", "", new Vector2(priceLeft + priceWidth / 2, -6), 54, new Vector2(priceWidth, 80), Palette.Light, Palette.Outline);
        var offer = o.Add(new StoreOffer { product = product, face = face, color = color, price = storeWritesPrice ? null : price, availableMark = availableMark });
        return (offer, price);
    }
}
