using System.Globalization;
using Jellyfall.Services;

namespace Jellyfall.Core;

/// <summary>The cloud copy of the progress: the device and cloud identifiers, and saving, loading and applying the record.</summary>
public sealed partial class ResourceHandler
{
    /// <summary>A downloaded text shorter than this is an empty saved game, not a record.</summary>
    public const int MIN_RECORD_LENGTH = 10;

    /// <summary>True from the start of <see cref="LoadFromClould"/> until its download has been answered and, if usable, applied.</summary>
    public bool isLoadingFromClould;

    /// <summary>How the last cloud load ended, so callers can tell a failed load from an empty cloud.</summary>
    public CloudLoadOutcome lastCloudLoad { get; private set; }

    public string? GetGUID() => HandlerTables.GetString(ContractsTables.GUID);

    public void SetGUID(string value) => HandlerTables.SetString(ContractsTables.GUID, value);

    public string? GetClouldId() => HandlerTables.GetString(ContractsTables.CLOUD_ID);

    public void SetCloudId(string value) => HandlerTables.SetString(ContractsTables.CLOUD_ID, value);

    public static bool IsRecordText(string? text) => text is { Length: >= MIN_RECORD_LENGTH };

    /// <summary>The JSON text of the current progress, as it goes to the cloud.</summary>
    public string ResourceToJson() => GetTouchData().ToJson();

    public TouchData GetTouchData()
    {
        var resources = GetResourcObject();
        return new TouchData
        {
            gid = GetGUID() ?? "",
            res_star = Decimal(resources.Diamond),
            res_skull = Decimal(resources.itemSkull),
            res_skull_l = Decimal(resources.itemSkullLevel),
            res_meat = Decimal(resources.itemMeat),
            res_meat_l = Decimal(resources.itemMeatLevel),
            res_snow = Decimal(resources.itemSnow),
            res_snow_l = Decimal(resources.itemSnowLevel),
            res_heart = Decimal(resources.Heart),
            sk_basic = HandlerTables.GetString(ContractsTables.STAGE_KIND_BASIC) ?? "",
            sk_blind = HandlerTables.GetString(ContractsTables.STAGE_KIND_BLIND1) ?? "",
            sk_change = HandlerTables.GetString(ContractsTables.STAGE_KIND_CHANGE) ?? "",
            sk_mixed = HandlerTables.GetString(ContractsTables.STAGE_KIND_MIXED) ?? "",
            sk_unlimit = HandlerTables.GetString(ContractsTables.STAGE_KIND_UNLIMINT) ?? "",
            sk_unlimit_s = HandlerTables.GetString(ContractsTables.UNLIMIT_HIGH_SCORE) ?? "0",
        };
    }

    /// <summary>
    /// Writes the record to the cloud while the device is bound to the signed-in account; otherwise does nothing.
    /// A record another device saved, which this one has not seen, is not overwritten unless the player chose to
    /// (<paramref name="replaceAnyRecord"/>): the next start offers it in the choice dialog instead.
    /// </summary>
    public void SaveToClould(bool replaceAnyRecord = false)
    {
        // A replay's amounts are the run's, not the player's.
        if (ReplaySession.IsOn)
        {
            return;
        }

        // Bound to another account than the one signed in: writing would put this device's progress into that account's cloud.
        var cloudId = GetClouldId();
        if (cloudId is null || cloudId != GooglePlayServiceManager.Instance.loginId)
        {
            return;
        }

        if (PlayCloudDataManager.Instance is not { } manager)
        {
            Log.Warning("cloud save skipped: this scene has no saved-game front");
            return;
        }

        var text = ResourceToJson();
        manager.SaveToCloud(text, replaceAnyRecord ? null : MayReplace, () => Remember(text));
    }

    /// <summary>Starts a download and applies the record when it arrives; <see cref="lastCloudLoad"/> then says how it went.</summary>
    public void LoadFromClould()
    {
        isLoadingFromClould = true;
        lastCloudLoad = CloudLoadOutcome.None;
        var manager = PlayCloudDataManager.Instance;
        if (manager is null || !manager.LoadFromCloudAsync(ApplyDownloaded, () => EndLoad(CloudLoadOutcome.Failed)))
        {
            EndLoad(CloudLoadOutcome.Refused);
        }
    }

    /// <summary>Checks the record whole and applies it in one store change; a damaged record changes nothing.</summary>
    /// <returns>false when the record was refused (with a warning in the log).</returns>
    public bool JsonToResource(string str)
    {
        if (ReadRecord(str) is not { } record)
        {
            return false;
        }

        HandlerTables.SetStrings([.. record.ToEntries(), new(ContractsTables.CLOUD_RECORD_MARK, MarkOf(str))]);
        return true;
    }

    /// <summary>A downloaded record checked whole; null, with one warning in the log, when it is damaged.</summary>
    public static TouchData? ReadRecord(string str)
    {
        if (TouchDataReader.TryRead(str, out var record, out var problem))
        {
            return record;
        }

        Log.Warning($"cloud record refused, nothing on this device changed: {problem}");
        return null;
    }

    private static IDevLog Log => GameController.GetInstance().Services.Log;

    private static string Decimal(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    private void ApplyDownloaded(string? text)
    {
        if (!IsRecordText(text))
        {
            EndLoad(CloudLoadOutcome.Empty);
            return;
        }

        EndLoad(JsonToResource(text!) ? CloudLoadOutcome.Applied : CloudLoadOutcome.Damaged);
    }

    private void EndLoad(CloudLoadOutcome outcome)
    {
        lastCloudLoad = outcome;
        isLoadingFromClould = false;
    }
}
