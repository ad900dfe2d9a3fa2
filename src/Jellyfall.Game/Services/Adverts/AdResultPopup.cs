using System.Globalization;
using Jellyfall.Core;
using Jellyfall.Rules;

namespace Jellyfall.Services.Adverts;

/// <summary>
/// The popup that ends an advert: a load failure, or the gift drawn for a watched video, granted when the player
/// claims it. The claim grants once: it clears the gift and hides the popup, so a second tap gets nothing.
/// </summary>
public sealed class AdResultPopup : Component
{
    public const string TITLE_AD = "AD";
    public const string TITLE_GIFT = "Gift";
    public const string LOAD_FAILED = "Ad Load Failed";
    public const string CANCELED = "Ad Canceled";

    public Text title = null!;
    public Text info = null!;
    public SceneObject failObject = null!;
    public SceneObject starObject = null!;
    public Text starText = null!;
    public SceneObject skullObject = null!;
    public SceneObject snowObject = null!;
    public SceneObject meatObject = null!;
    public SceneObject claimObject = null!;
    public SceneObject closeObject = null!;

    /// <summary>What the gift message says; without it a gift would still read as the last failure.</summary>
    public string giftInfo = "";

    public int giftKind = GiftTable.NONE;

    public void AdLoadFail()
    {
        HideAll();
        failObject.SetActive(true);
        closeObject.SetActive(true);
        title.Value = TITLE_AD;
        info.Value = LOAD_FAILED;
    }

    /// <remarks>Kept for the interface; nothing in the game calls it.</remarks>
    public void AdCancel()
    {
        HideAll();
        title.Value = TITLE_AD;
        failObject.SetActive(true);
        info.Value = CANCELED;
    }

    public void AdSuccess()
    {
        HideAll();
        title.Value = TITLE_GIFT;
        info.Value = giftInfo;
        giftKind = GiftTable.KindFor(ArrayUtils.GetRendomList(Engine.Services.Random, 1, 100)[0]);
        ShowGift();
        claimObject.SetActive(true);
    }

    public void Claim()
    {
        GiftTable.Grant(giftKind, GameController.GetInstance().resourceHandler);
        giftKind = GiftTable.NONE;
        Object.SetActive(false);
    }

    protected override void OnEnabled() => giftKind = GiftTable.NONE;

    private void ShowGift()
    {
        HideAll();
        switch (giftKind)
        {
            case GiftTable.MEAT:
                meatObject.SetActive(true);
                break;
            case GiftTable.SKULL:
                skullObject.SetActive(true);
                break;
            case GiftTable.SNOW:
                snowObject.SetActive(true);
                break;
            case >= GiftTable.FIRST_STARS:
                starObject.SetActive(true);
                starText.Value = GiftTable.StarsOf(giftKind).ToString(CultureInfo.InvariantCulture);
                break;
        }
    }

    private void HideAll()
    {
        foreach (var part in new[] { failObject, meatObject, skullObject, snowObject, starObject, claimObject, closeObject })
        {
            part.SetActive(false);
        }
    }
}
