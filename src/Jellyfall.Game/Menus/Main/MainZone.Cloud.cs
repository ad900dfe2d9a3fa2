using Jellyfall.Core;
using Jellyfall.Services;

namespace Jellyfall.Menus.Main;

/// <summary>
/// The start-up sync: compares the signed-in account, the account this device is bound to and the device
/// identifier in the cloud record, and opens a dialog when they disagree. A load that fails, or brings a
/// damaged record, binds nothing and opens nothing, so no later save can overwrite another device's progress.
/// </summary>
public sealed partial class MainZone
{
    private const float POLL_SECONDS = 0.1f;

    /// <summary>The cloud record last read by the sync.</summary>
    public TouchData? td;

    /// <summary>The cloud-data choice dialog, hidden until needed.</summary>
    public SceneObject cloudNullCheckObject = null!;

    /// <summary>The account-changed dialog, hidden until needed.</summary>
    public SceneObject cloudDiffrentIDCheckObject = null!;

    /// <summary>
    /// Synchronises this device with the signed-in account's cloud record ("Syncronize Clould", an old spelling
    /// kept): signed out, nothing; bound to another account, the account-changed dialog; not yet bound, an
    /// empty cloud binds the device and a record asks which progress to keep; bound to this account, a record
    /// saved by another device asks the same.
    /// </summary>
    public void SyncronizeClould()
    {
        if (GooglePlayServiceManager.Instance.loginId is not { Length: > 1 } player)
        {
            return;
        }

        var cloudId = GameController.GetInstance().resourceHandler.GetClouldId();
        if (cloudId is not null && cloudId != player)
        {
            cloudDiffrentIDCheckObject.SetActive(true);
            return;
        }

        Action<string?> handler = cloudId is null ? text => OnFirstBinding(text, player) : OnSameAccount;
        PlayCloudDataManager.Instance?.LoadFromCloudAsync(handler);
    }

    /// <summary>Loads the cloud record into the device and restarts; binds nothing.</summary>
    public void LoadFromClould() => StartSequence(LoadAndRestart());

    /// <summary>Deletes every stored entry; the handlers start over with their defaults.</summary>
    public void DeleteResource() => GameController.GetInstance().DeleteAllData();

    private void OnFirstBinding(string? text, string player)
    {
        if (!ResourceHandler.IsRecordText(text))
        {
            // The cloud of this account is empty: this device's progress becomes its first save.
            GameController.GetInstance().resourceHandler.SetCloudId(player);
            return;
        }

        ShowChoice(text!);
    }

    private void OnSameAccount(string? text)
    {
        if (ResourceHandler.IsRecordText(text))
        {
            ShowChoice(text!, unlessFrom: GameController.GetInstance().resourceHandler.GetGUID());
        }
    }

    private void ShowChoice(string text, string? unlessFrom = null)
    {
        if (ResourceHandler.ReadRecord(text) is not { } record || record.gid == unlessFrom)
        {
            return;
        }

        td = record;
        cloudNullCheckObject.SetActive(true);
        cloudNullCheckObject.RequireComponent<CloudNullResource>().SetTouchData(record);
    }

    private IEnumerator<Wait> LoadAndRestart()
    {
        var root = GameController.GetInstance();
        root.LoadFromClould();
        while (root.resourceHandler.isLoadingFromClould)
        {
            yield return Wait.ForSeconds(POLL_SECONDS);
        }

        Engine.LoadScene(SceneNames.COMPANY_LOGO);
    }
}
