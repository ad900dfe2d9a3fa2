using System.Globalization;
using Jellyfall.Assets;
using Jellyfall.Core;

namespace Jellyfall.Menus.Store;

/// <summary>
/// One offer of the store: its button is drawn grey while the player cannot buy it (too few stars, or nothing
/// left to buy), and its price follows the player's resources. It stays pressable, so the store can say why.
/// </summary>
public sealed class StoreOffer : Component
{
    public const string MAXED = "Maxed";

    public int product;
    public Picture face = null!;
    public ButtonColor color;

    /// <summary>The price caption, kept up to date here; null when someone else writes it.</summary>
    public Text? price;

    /// <summary>Shown while the offer can still be bought (the padlock of a closed stage); may be null.</summary>
    public SceneObject? availableMark;

    public bool IsBuyable { get; private set; }

    public void ChangedResource(ResourceObject ro)
    {
        // Subscriptions are never removed: an offer whose scene was left must stay silent.
        if (Object.IsDestroyed || Object.Engine is null)
        {
            return;
        }

        var dealer = GameController.GetInstance().resourceHandler.resourceDealRule;
        var cost = dealer.PriceOf(product, ro) ?? throw new InvalidOperationException($"Product {product} has no price.");
        var maxed = StoreLimits.IsAtMaximum(product, ro);
        IsBuyable = !maxed && ro.Diamond >= cost;
        face.Sprite = SpriteNames.Button(ButtonShape.Wide, IsBuyable ? color : ButtonColor.Grey);
        if (price is not null)
        {
            price.Value = maxed ? MAXED : cost.ToString("N0", CultureInfo.InvariantCulture);
        }

        availableMark?.SetActive(!maxed);
    }

    protected override void OnCreated()
    {
        var resources = GameController.GetInstance().resourceHandler;
        resources.ChangePublisher.Add(ChangedResource);
        ChangedResource(resources.GetResourcObject());
    }
}
