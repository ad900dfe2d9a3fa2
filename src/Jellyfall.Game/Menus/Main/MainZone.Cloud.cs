using Jellyfall.Core;
using Jellyfall.Services;

namespace Jellyfall.Menus.Main;

/// <summary>
/// The start-up sync: compares the signed-in account, the account this device is bound to and the cloud's
/// records (the saved game and any conflicting version a sync tool left) with the last record this device wrote
/// or applied, and opens a dialog when they disagree. A load that fails, or brings only damaged records, binds
/// nothing and opens nothing; and no save overwrites a record this device has not seen (see ResourceHandler).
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

        PlayCloudDataManager.Instance?.LoadVersionsAsync(versions => OnCloudVersions(versions, firstBinding: cloudId is null, player));
    }

    /// <summary>Loads the cloud record into the device and restarts; binds nothing.</summary>
    public void LoadFromClould() => StartSequence(LoadAndRestart());

    /// <summary>Deletes every stored entry; the handlers start over with their defaults.</summary>
    public void DeleteResource() => GameController.GetInstance().DeleteAllData();

    /// <summary>
    /// The saved game and the conflicting versions beside it, read. The newest record that is not this device's
    /// own (the one it last wrote or applied) is offered, once per run; at the first binding every record is.
    /// </summary>
    private void OnCloudVersions(IReadOnlyList<CloudSavedVersion> versions, bool firstBinding, string player)
    {
        var resources = GameController.GetInstance().resourceHandler;
        if (firstBinding && !versions.Any(v => ResourceHandler.IsRecordText(v.Text)))
        {
            // The cloud of this account is empty: this device's progress becomes its first save.
            resources.SetCloudId(player);
            return;
        }

        var offers = versions
            .Where(v => ResourceHandler.IsRecordText(v.Text) && (firstBinding || !resources.IsThisDevicesRecord(v.Text!)))
            .Select(v => (Version: v, Record: ResourceHandler.ReadRecord(v.Text!)))
            .Where(o => o.Record is not null)
            .OrderByDescending(o => o.Version.Modified ?? DateTimeOffset.MinValue)
            .ToList();
        if (offers.Count == 0 || !resources.OfferOnce(offers[0].Version.Text!))
        {
            return;
        }

        var (offered, record) = offers[0];
        td = record;
        cloudNullCheckObject.SetActive(true);
        cloudNullCheckObject.RequireComponent<CloudNullResource>().SetChoice(
            new CloudChoice(resources.GetTouchData(), resources.GetCloudRecordMark()?.At, record!, offered, versions[0].Handle));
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
