namespace Jellyfall.Core;

/// <summary>
/// The store's price table and purchase rule: every product costs stars, and a purchase either takes the
/// stars and hands over the goods or changes nothing. The stars are taken first, so goods are never
/// handed over for a payment that then fails.
/// </summary>
public sealed class ResourceDealRule
{
    private readonly ResourceHandler _resources;

    private readonly int _heartPlus_1 = 220;
    private readonly int _heartPlus_2 = 3220;
    private readonly int _leveUpSkull_1 = 220;
    private readonly int _leveUpSkull_2 = 1300;
    private readonly int _leveUpSnow_1 = 220;
    private readonly int _leveUpSnow_2 = 1300;
    private readonly int _priceCherry_01 = 12;
    private readonly int _priceCherry_10 = 100;
    private readonly int _priceLemon_01 = 17;
    private readonly int _priceLemon_10 = 150;
    private readonly int _priceApple_01 = 12;
    private readonly int _priceApple_10 = 100;
    private readonly int _priceLevelUp = 490;

    internal ResourceDealRule(ResourceHandler resources) => _resources = resources;

    /// <summary>The stars <paramref name="type"/> costs with the resources of <paramref name="snapshot"/>; null for an unknown product.</summary>
    public int? PriceOf(int type, ResourceObject snapshot) => type switch
    {
        ProductConstants.HEART_PLUS => snapshot.Heart == 1 ? _heartPlus_1 : _heartPlus_2,
        ProductConstants.LEVEL_UP_SKULL => snapshot.itemSkullLevel == 1 ? _leveUpSkull_1 : _leveUpSkull_2,
        ProductConstants.LEVEL_UP_SNOW => snapshot.itemSnowLevel == 1 ? _leveUpSnow_1 : _leveUpSnow_2,
        ProductConstants.CHERRY_0001 => _priceCherry_01,
        ProductConstants.CHERRY_0010 => _priceCherry_10,
        ProductConstants.LEMON_0001 => _priceLemon_01,
        ProductConstants.LEMON_0010 => _priceLemon_10,
        ProductConstants.APPLE_0001 => _priceApple_01,
        ProductConstants.APPLE_0010 => _priceApple_10,
        _ when StageOf(type) is not null => _priceLevelUp,
        _ => null,
    };

    /// <summary>The stage kind a stage-opening product opens; null for any other product.</summary>
    public static string? StageOf(int type) => type switch
    {
        ProductConstants.STAGE_OPEN_CHANGE => ContractsTables.STAGE_KIND_CHANGE,
        ProductConstants.STAGE_OPEN_BLIND1 => ContractsTables.STAGE_KIND_BLIND1,
        ProductConstants.STAGE_OPEN_MIXED => ContractsTables.STAGE_KIND_MIXED,
        ProductConstants.STAGE_OPEN_UNLIMIT => ContractsTables.STAGE_KIND_UNLIMINT,
        _ => null,
    };

    /// <returns>true when the stars were taken and the goods handed over; false, changing nothing, otherwise.</returns>
    public bool BuyItems(int type)
    {
        var snapshot = _resources.GetResourcObject();
        if (PriceOf(type, snapshot) is not { } price || snapshot.Diamond < price)
        {
            return false;
        }

        // Checked before paying, so a refused heart costs nothing.
        if (type == ProductConstants.HEART_PLUS && _resources.GetHeart() + 1 > ResourceHandler.MAX_HEART)
        {
            return false;
        }

        if (!_resources.SpendDiamond(price))
        {
            return false;
        }

        if (!_handOver(type))
        {
            _resources.RefundDiamond(price);
            return false;
        }

        return true;
    }

    private bool _handOver(int type)
    {
        switch (type)
        {
            case ProductConstants.HEART_PLUS:
                return _resources.AddHeart(1);
            case ProductConstants.LEVEL_UP_SKULL:
                _resources.AddSkullLevel(1);
                return true;
            case ProductConstants.LEVEL_UP_SNOW:
                _resources.AddSnowLevel(1);
                return true;
            case ProductConstants.CHERRY_0001 or ProductConstants.CHERRY_0010:
                _resources.AddSkull(type == ProductConstants.CHERRY_0001 ? 1 : 10);
                return true;
            case ProductConstants.LEMON_0001 or ProductConstants.LEMON_0010:
                _resources.AddMeat(type == ProductConstants.LEMON_0001 ? 1 : 10);
                return true;
            case ProductConstants.APPLE_0001 or ProductConstants.APPLE_0010:
                _resources.AddSnow(type == ProductConstants.APPLE_0001 ? 1 : 10);
                return true;
            default:
                GameController.GetInstance().stageHandler.SetStageResource(StageOf(type)!, "0");

                // Announced like any other change of what the player owns, so offers of the kind redraw.
                _resources.Publish();
                return true;
        }
    }
}
