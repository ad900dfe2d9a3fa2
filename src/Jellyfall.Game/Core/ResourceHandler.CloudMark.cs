namespace Jellyfall.Core;

/// <summary>
/// What this device knows of the cloud's record: the last one it wrote or applied (its mark), which tells its own
/// record from one another device saved since, and the record the choice dialog already offered in this run.
/// </summary>
public sealed partial class ResourceHandler
{
    /// <summary>The hash of the cloud record the choice dialog last offered in this run, so it does not come back for the same record.</summary>
    private string? _offeredCloudRecord;

    /// <summary>The last record this device wrote to the cloud or applied from it; null before the first.</summary>
    public TouchDataMark? GetCloudRecordMark() => TouchDataMark.FromEntry(HandlerTables.GetString(ContractsTables.CLOUD_RECORD_MARK));

    /// <summary>
    /// Whether a cloud text is this device's own: the record it last wrote or applied, or one holding exactly
    /// its progress. Any other record means another device has saved since, whatever its device identifier.
    /// </summary>
    public bool IsThisDevicesRecord(string text) => GetCloudRecordMark()?.Marks(text) == true || text == ResourceToJson();

    /// <summary>True the first time in this run that the choice dialog would offer <paramref name="text"/>; false after.</summary>
    public bool OfferOnce(string text)
    {
        var hash = TouchDataMark.HashOf(text);
        if (hash == _offeredCloudRecord)
        {
            return false;
        }

        _offeredCloudRecord = hash;
        return true;
    }

    private static string MarkOf(string text) => TouchDataMark.For(text, GameController.GetInstance().Services.LocalClock.Now).ToEntry();

    private static void Remember(string text) => HandlerTables.SetString(ContractsTables.CLOUD_RECORD_MARK, MarkOf(text));

    // A damaged record is overwritten as before: the start that read it logged why it was refused.
    private bool MayReplace(string? cloudText) =>
        !IsRecordText(cloudText) || IsThisDevicesRecord(cloudText!) || !TouchDataReader.TryRead(cloudText!, out _, out _);
}
