using System.Globalization;

namespace Jellyfall.Services.Adverts;

/// <summary>
/// The free-item button: a press asks the front for a rewarded video, then the button rests for 99 seconds,
/// counting them down on its face. The rest is measured from the front's press time, so it survives scene loads.
/// </summary>
public sealed class RewardAd : Component
{
    public const string FREE_ITEM = "Free\nItem";
    public const double REST_SECONDS = 99;

    public Button butn = null!;
    public Text timeText = null!;
    public SceneObject reslutPopUp = null!;

    /// <summary>The press handler of the button.</summary>
    public void LoadAd()
    {
        var front = AdMobManager.Instance;
        timeText.Value = FREE_ITEM;
        butn.Interactable = false;
        front.interstitialAdOldTime = front.Now;
        front.UserOptToWatchAd(reslutPopUp.RequireComponent<AdResultPopup>());
    }

    /// <remarks>
    /// The scene is drawn once it has started, before its first frame runs: the button shows its state from that
    /// first picture on, not a disabled "Free Item" for one frame.
    /// </remarks>
    protected override void OnStarted()
    {
        _ = AdMobManager.Instance;
        butn.Interactable = false;
        ShowRest();
    }

    protected override void OnFrame() => ShowRest();

    /// <summary>Counts the rest down on the button's face and makes the button ready once it is over.</summary>
    private void ShowRest()
    {
        if (butn.Interactable)
        {
            return;
        }

        var front = AdMobManager.Instance;
        var elapsed = front.interstitialAdOldTime is double pressed ? front.Now - pressed : double.PositiveInfinity;
        if (elapsed > REST_SECONDS)
        {
            butn.Interactable = true;
            timeText.Value = FREE_ITEM;
            return;
        }

        timeText.Value = (REST_SECONDS - Math.Floor(elapsed)).ToString(CultureInfo.InvariantCulture);
    }
}
