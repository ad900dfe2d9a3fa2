using System.Text;
using Jellyfall.Core;
using Jellyfall.Services;
using Jellyfall.Texts;

namespace Jellyfall.Menus.Main;

/// <summary>
/// The cloud-data choice dialog: the cloud holds progress that is not this device's. The player loads it
/// (replacing the device data, then the game restarts) or keeps the device data (replacing the cloud's).
/// A load that is refused, fails or brings a damaged record binds nothing: the dialog says so and stays usable.
/// </summary>
public sealed class CloudNullResource : Component
{
    private const float POLL_SECONDS = 0.1f;

    public TouchData? touchData;
    public Text cloudData = null!;
    public Text loadCloud = null!;
    public Text saveToCloud = null!;

    /// <summary>The one line that tells the player the cloud could not be read; empty otherwise.</summary>
    public Text status = null!;
    public Button[] buttons = [];

    /// <summary>A summary of the record: its hearts and the stage kinds open in it, listed in opening order up to the first locked one.</summary>
    public static string Summary(TouchData td)
    {
        var text = new StringBuilder("Heart : ").Append(td.res_heart).Append("\n\nOpen Stage :\nBasic");
        foreach (var (levels, caption) in new[] { (td.sk_change, ",Change"), (td.sk_blind, ",Blind"), (td.sk_mixed, "\nMixed"), (td.sk_unlimit, ",Unlimt") })
        {
            if (levels.Length == 0)
            {
                break;
            }

            text.Append(caption);
        }

        return text.ToString();
    }

    public void SetTouchData(TouchData td)
    {
        touchData = td;
        cloudData.Value = Summary(td);
        status.Value = "";
    }

    public void LoadFromCloud() => StartSequence(LoadAndRestart());

    public void SaveToCloud()
    {
        var root = GameController.GetInstance();
        if (GooglePlayServiceManager.Instance.loginId is { } player)
        {
            root.resourceHandler.SetCloudId(player);
            root.SaveToClould();
        }

        Object.SetActive(false);
    }

    protected override void OnStarted()
    {
        var texts = CloudDialogTexts.For(Engine.Services.Language);
        loadCloud.Value = texts.LoadCloud;
        saveToCloud.Value = texts.SaveToCloud;
    }

    private IEnumerator<Wait> LoadAndRestart()
    {
        var root = GameController.GetInstance();
        SetButtons(false);
        status.Value = "";
        root.LoadFromClould();
        while (root.resourceHandler.isLoadingFromClould)
        {
            yield return Wait.ForSeconds(POLL_SECONDS);
        }

        if (root.resourceHandler.lastCloudLoad is CloudLoadOutcome.Applied or CloudLoadOutcome.Empty
            && GooglePlayServiceManager.Instance.loginId is { } player)
        {
            root.resourceHandler.SetCloudId(player);
            Engine.LoadScene(SceneNames.COMPANY_LOGO);
            yield break;
        }

        status.Value = CloudDialogTexts.For(Engine.Services.Language).CloudReadFailed;
        SetButtons(true);
    }

    private void SetButtons(bool interactable)
    {
        foreach (var button in buttons)
        {
            button.Interactable = interactable;
        }
    }
}
