using Jellyfall.Core;

namespace Jellyfall.Menus.Store;

/// <summary>When a product can be bought no more: the store refuses it, and its offer is drawn disabled.</summary>
public static class StoreLimits
{
    public const int MAX_ITEM_LEVEL = 3;

    public static bool IsAtMaximum(int product, ResourceObject resources) => product switch
    {
        ProductConstants.LEVEL_UP_SKULL => resources.itemSkullLevel >= MAX_ITEM_LEVEL,
        ProductConstants.LEVEL_UP_SNOW => resources.itemSnowLevel >= MAX_ITEM_LEVEL,
        ProductConstants.HEART_PLUS => resources.Heart >= ResourceHandler.MAX_HEART,
        _ => ResourceDealRule.StageOf(product) is { } kind && IsOpen(kind),
    };

    public static bool IsOpen(string kind) => GameController.GetInstance().stageHandler.stageobject.GetMaxLevel(kind) > 0;
}
