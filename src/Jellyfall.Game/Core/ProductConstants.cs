/*
 * ResourceDealRule matches these codes to price a product and hand over its goods; a code it does
 * not list has no price, so BuyItems refuses it.
 */
namespace Jellyfall.Core;

/// <summary>Codes of the in-game store's products, all paid in stars.</summary>
public static class ProductConstants
{
    public const int HEART_PLUS = 10;
    public const int LEVEL_UP_SKULL = 1000;
    public const int LEVEL_UP_SNOW = 1001;
    public const int CHERRY_0001 = 20001;
    /// <summary>
    /// Adds 10 to the skull resource for 100 stars, where ten single purchases cost 120.
    /// </summary>
    public const int CHERRY_0010 = 20002;
    public const int LEMON_0001 = 21001;
    public const int LEMON_0010 = 21002;
    public const int APPLE_0001 = 22001;
    public const int APPLE_0010 = 22002;
    /// <summary>
    /// Priced only because StageOf maps it to a stage kind.
    /// </summary>
    public const int STAGE_OPEN_CHANGE = 30001;
    public const int STAGE_OPEN_BLIND1 = 30002;
    public const int STAGE_OPEN_MIXED = 30004;
    public const int STAGE_OPEN_UNLIMIT = 30005;
}
