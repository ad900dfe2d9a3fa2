namespace Jellyfall.SyncRoad;

/// <summary>One machine's game: its data folder, the synced folder it keeps its cloud in, and the account it signs in with.</summary>
internal sealed record DeviceArguments(string DataDir, string CloudDir, string Account, int Seed)
{
    /// <summary>The jellies' draws are fixed, so a failed road can be run again the same way.</summary>
    public const int DEFAULT_SEED = 7;
}
