using System.Text;
using Jellyfall.Core;
using Jellyfall.Services;
using Jellyfall.Texts;

namespace Jellyfall.Menus.Main;

/// <summary>
/// The cloud-data choice dialog: the cloud holds progress that is not this device's. It sets both sides next to
/// each other, the newer first: their summaries, stars, levels won and when each was saved. The player loads the
/// cloud's (replacing the device data, then the game restarts) or, after being asked once more, keeps the device
/// data (replacing the cloud's). A load that is refused, fails, finds the record gone or damaged binds nothing:
/// the dialog says so and stays usable. Conflicting versions a sync tool left are kept aside once the player chose.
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

    /// <summary>The two sides next to each other; the cloud's summary is <see cref="cloudData"/>.</summary>
    public CloudChoiceSides sides = null!;

    /// <summary>The question asked before the cloud's progress is replaced.</summary>
    public SceneObject replaceQuestion = null!;

    /// <summary>The choice shown; null until <see cref="SetChoice"/>.</summary>
    public CloudChoice? choice;

    private CloudDialogTexts Texts => CloudDialogTexts.For(Engine.Services.Language);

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

    /// <summary>Shows <paramref name="shown"/>: both sides, the newer on the left.</summary>
    public void SetChoice(CloudChoice shown)
    {
        choice = shown;
        SetTouchData(shown.Cloud);
        sides.Show(shown, cloudData, Texts, Labels.For(Engine.Services.Language));
    }

    public void LoadFromCloud() => StartSequence(LoadAndRestart());

    /// <summary>The keep-device-data button: asks once more before the cloud's progress is replaced.</summary>
    public void AskToSaveToCloud() => replaceQuestion.SetActive(true);

    public void CancelSaveToCloud() => replaceQuestion.SetActive(false);

    /// <summary>Binds the device to the account and writes its record over the cloud's; other versions are kept aside first.</summary>
    public void SaveToCloud()
    {
        replaceQuestion.SetActive(false);
        var root = GameController.GetInstance();
        if (GooglePlayServiceManager.Instance.loginId is { } player)
        {
            root.resourceHandler.SetCloudId(player);
            if (choice is { Game.Conflicts.Count: > 0 } shown && PlayCloudDataManager.Instance is { } manager)
            {
                manager.ResolveConflict(shown.Game, shown.Game, _ => root.resourceHandler.SaveToClould(replaceAnyRecord: true));
            }
            else
            {
                root.resourceHandler.SaveToClould(replaceAnyRecord: true);
            }
        }

        Object.SetActive(false);
    }

    protected override void OnStarted()
    {
        var texts = Texts;
        loadCloud.Value = texts.LoadCloud;
        saveToCloud.Value = texts.SaveToCloud;
        replaceQuestion.Find("Panel/Question")!.RequireComponent<Text>().Value = texts.ReplaceQuestion;
        replaceQuestion.Find("Panel/Replace/Label")!.RequireComponent<Text>().Value = texts.Replace;
        replaceQuestion.Find("Panel/Back/Label")!.RequireComponent<Text>().Value = texts.Back;
    }

    private IEnumerator<Wait> LoadAndRestart()
    {
        var root = GameController.GetInstance();
        SetButtons(false);
        status.Value = "";
        if (choice is { Game.Conflicts.Count: > 0 } shown)
        {
            // The chosen version becomes the saved game first, so the load below reads it; the others go aside.
            bool? resolved = null;
            if (PlayCloudDataManager.Instance?.ResolveConflict(shown.Game, shown.Offered.Handle, ok => resolved = ok) != true)
            {
                resolved = false;
            }

            while (resolved is null)
            {
                yield return Wait.ForSeconds(POLL_SECONDS);
            }

            if (resolved == false)
            {
                Fail("the conflicting versions could not be resolved");
                yield break;
            }

            choice = shown with { Game = shown.Game with { Conflicts = [] } };
        }

        root.LoadFromClould();
        while (root.resourceHandler.isLoadingFromClould)
        {
            yield return Wait.ForSeconds(POLL_SECONDS);
        }

        if (root.resourceHandler.lastCloudLoad == CloudLoadOutcome.Applied && GooglePlayServiceManager.Instance.loginId is { } player)
        {
            root.resourceHandler.SetCloudId(player);
            Engine.LoadScene(SceneNames.COMPANY_LOGO);
            yield break;
        }

        Fail(root.resourceHandler.lastCloudLoad == CloudLoadOutcome.Empty ? "the cloud holds no record any more" : $"the load ended {root.resourceHandler.lastCloudLoad}");
    }

    private void Fail(string why)
    {
        Engine.Services.Log.Warning($"cloud load from the choice dialog: {why}; nothing on this device changed");
        status.Value = Texts.CloudReadFailed;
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
