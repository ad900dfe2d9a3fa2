using Jellyfall.Core;
using Jellyfall.Menus.Store;

namespace Jellyfall.Menus.Carousel;

/// <summary>
/// The lock pop-up of a stage kind: how the kind opens (winning eight levels of the kind before it) and,
/// once that kind is open, the offer to open it at once for stars. Its texts are English in every language.
/// </summary>
public sealed class LockAlert : Component
{
    /// <summary>The stage kind identifier of the locked kind the pop-up is about.</summary>
    public string lockClass = "";
    public Text informationText = null!;
    public SceneObject buyButton = null!;
    public StoreManager storeManager = null!;

    /// <summary>Fills the text from the progress as it is now and shows the buy control when the kind before is open.</summary>
    public void SetLockInformation()
    {
        var preceding = PrecedingOf(lockClass);
        if (preceding is null)
        {
            buyButton.SetActive(false);
            return;
        }

        var stages = GameController.GetInstance().stageHandler.GetStageObject();
        var open = stages.GetMaxLevel(preceding.Value.Kind) > 0;
        informationText.Value = open
            ? $"Clear {preceding.Value.Name} Level 8\nOr\nBuy From 490 Star"
            : $"Open {preceding.Value.Name} Stage";
        buyButton.SetActive(open);
    }

    /// <summary>Opens <see cref="lockClass"/> for stars through the store; nothing for any other kind.</summary>
    public void Buy()
    {
        Action? purchase = lockClass switch
        {
            ContractsTables.STAGE_KIND_CHANGE => storeManager.PurchaseChangeUnlock,
            ContractsTables.STAGE_KIND_BLIND1 => storeManager.PurchaseBlindUnlock,
            ContractsTables.STAGE_KIND_MIXED => storeManager.PurchaseMixedUnlock,
            ContractsTables.STAGE_KIND_UNLIMINT => storeManager.PurchaseUnlimitUnlock,
            _ => null,
        };
        purchase?.Invoke();
    }

    protected override void OnEnabled() => SetLockInformation();

    private static (string Kind, string Name)? PrecedingOf(string kind) => kind switch
    {
        ContractsTables.STAGE_KIND_CHANGE => (ContractsTables.STAGE_KIND_BASIC, "Basic"),
        ContractsTables.STAGE_KIND_BLIND1 => (ContractsTables.STAGE_KIND_CHANGE, "Change"),
        ContractsTables.STAGE_KIND_MIXED => (ContractsTables.STAGE_KIND_BLIND1, "Blind"),
        ContractsTables.STAGE_KIND_UNLIMINT => (ContractsTables.STAGE_KIND_MIXED, "Mixed"),
        _ => null,
    };
}
