/*
 * Turns store button presses into purchases through one shared path. A press first passes the
 * limit check for its kind of product, if it has one, then `_purchaseItem` asks the dealer to buy,
 * saves on success and opens the result pop-up. Level-ups then redraw their captions, while stage
 * openings report an achievement and leave a flag that `CloseResultPopUp` turns into
 * `UnlockPurchased`. `Initailize` has to run before any purchase because it fetches the dealer.
 */
using Jellyfall.Core;
using Jellyfall.Services;

namespace Jellyfall.Menus.Store;

/// <summary>
/// The store's purchases, bound to its buttons: each one is checked, paid through the price table, saved to the
/// cloud when it succeeded, and answered in the result pop-up.
/// </summary>
public sealed class StoreManager : Component
{
    public const string SUCCESS = "Sucess!";
    public const string NOT_ENOUGH_STAR = "Not enough star";
    public const string ALREADY_MAXIMUM = "Aready Maximum !";
    public const string ALREADY_OPENED = "Aready Opened!";

    public ResourceDealRule dealer = null!;
    public SceneObject resultBuyItemObject = null!;
    public Text resultMessage = null!;
    public Text skullInfo = null!;
    public Text skullPrice = null!;
    public Text snowInfo = null!;
    public Text snowPrice = null!;

    /// <summary>
    /// Set by a successful stage opening and cleared when its pop-up closes, so `UnlockPurchased`
    /// is raised once per opening.
    /// </summary>
    private bool _unlockToAnnounce;

    /// <summary>Raised when the result pop-up of a successful stage opening closes, so lock overlays can be refreshed.</summary>
    public event Action? UnlockPurchased;

    public void Initailize()
    {
        dealer = GameController.GetInstance().resourceHandler.resourceDealRule;
        _setItemLevelCheck();
    }

    public void PurchaseSkullLevelUp() => _purchaseLevelUp(ProductConstants.LEVEL_UP_SKULL);

    public void PurchaseSnowLevelUp() => _purchaseLevelUp(ProductConstants.LEVEL_UP_SNOW);

    public void PurchaseHeartPlus()
    {
        // The limit is tested here because `_purchaseItem` would report any refusal as a lack of
        // stars.
        if (GameController.GetInstance().resourceHandler.GetHeart() < ResourceHandler.MAX_HEART)
        {
            _purchaseItem(ProductConstants.HEART_PLUS);
        }
        else
        {
            _invokeResultPopUp(ALREADY_MAXIMUM);
        }
    }

    public void PurchaseCherry01() => _purchaseItem(ProductConstants.CHERRY_0001);

    public void PurchaseCherry10() => _purchaseItem(ProductConstants.CHERRY_0010);

    public void PurchaseLemon01() => _purchaseItem(ProductConstants.LEMON_0001);

    public void PurchaseLemon10() => _purchaseItem(ProductConstants.LEMON_0010);

    public void PurchaseApple01() => _purchaseItem(ProductConstants.APPLE_0001);

    public void PurchaseApple10() => _purchaseItem(ProductConstants.APPLE_0010);

    public void PurchaseChangeUnlock() => _purchaseUnlock(ProductConstants.STAGE_OPEN_CHANGE, () => GooglePlayServiceManager.Instance.CompleteChangeBeginner());

    public void PurchaseBlindUnlock() => _purchaseUnlock(ProductConstants.STAGE_OPEN_BLIND1, () => GooglePlayServiceManager.Instance.CompleteBlindBeginner());

    public void PurchaseMixedUnlock() => _purchaseUnlock(ProductConstants.STAGE_OPEN_MIXED, () => GooglePlayServiceManager.Instance.CompleteMixedBeginner());

    public void PurchaseUnlimitUnlock() => _purchaseUnlock(ProductConstants.STAGE_OPEN_UNLIMIT, () => GooglePlayServiceManager.Instance.CompleteStrongChallenger());

    /// <summary>The pop-up's close control.</summary>
    public void CloseResultPopUp()
    {
        resultBuyItemObject.SetActive(false);
        if (_unlockToAnnounce)
        {
            // Cleared before the event is raised, so a handler that calls `CloseResultPopUp` again
            // does not raise it twice.
            _unlockToAnnounce = false;
            UnlockPurchased?.Invoke();
        }
    }

    public void _setItemLevelCheck()
    {
        var resources = GameController.GetInstance().resourceHandler.GetResourcObject();
        (skullInfo.Value, skullPrice.Value) = _levelUpOffer(resources.itemSkullLevel);
        (snowInfo.Value, snowPrice.Value) = _levelUpOffer(resources.itemSnowLevel);
    }

    public void _invokeResultPopUp(string message)
    {
        resultMessage.Value = message;
        resultBuyItemObject.SetActive(true);
    }

    /// <summary>
    /// Returns the dealer's verdict so callers can add their own follow-up. A false result always
    /// shows the "not enough star" message, so other reasons for refusal must be ruled out before
    /// calling.
    /// </summary>
    public bool _purchaseItem(int product)
    {
        var ok = dealer.BuyItems(product);
        if (ok)
        {
            GameController.GetInstance().SaveToClould();
        }

        _invokeResultPopUp(ok ? SUCCESS : NOT_ENOUGH_STAR);
        return ok;
    }

    // Made when the object joins the scene, hidden or not, so a store in a tab not yet shown can still sell.
    protected override void OnCreated() => Initailize();

    /// <summary>
    /// These are captions only; the charge is made by the dealer, so a price change must be made in
    /// both places. Level 1 gives "1-&gt;2" at "220", and level 3, the maximum, falls through to
    /// the maxed text.
    /// </summary>
    private static (string Info, string Price) _levelUpOffer(int level) => level switch
    {
        1 => ("1->2", "220"),
        2 => ("2->3", "1,300"),
        _ => (StoreOffer.MAXED, StoreOffer.MAXED),
    };

    private void _purchaseLevelUp(int product)
    {
        var resources = GameController.GetInstance().resourceHandler.GetResourcObject();
        if (StoreLimits.IsAtMaximum(product, resources))
        {
            _invokeResultPopUp(ALREADY_MAXIMUM);
            return;
        }

        _purchaseItem(product);
        // Runs after the purchase so the captions read the new level: once the skull level is 2,
        // they show "2->3" and "1,300".
        _setItemLevelCheck();
    }

    /// <param name="reportAchievement">Reports the achievement that opening this kind earns.</param>
    private void _purchaseUnlock(int product, Action reportAchievement)
    {
        // Needs a product that `StageOf` maps to a stage kind; the `!` hides a null for any other.
        var kind = ResourceDealRule.StageOf(product)!;
        if (StoreLimits.IsOpen(kind))
        {
            _invokeResultPopUp(ALREADY_OPENED);
            return;
        }

        if (_purchaseItem(product))
        {
            // Reached only after payment, so closing an "already opened" or "not enough star"
            // pop-up raises no event.
            _unlockToAnnounce = true;
            reportAchievement();
        }
    }
}
