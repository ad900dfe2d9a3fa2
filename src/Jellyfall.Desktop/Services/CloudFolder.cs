namespace Jellyfall.Desktop.Services;

/// <summary>
/// The folder the local game services keep each account's data in: one folder per account holding its
/// achievement record (and its saved games). By default "cloud" in the data folder; any folder with --cloud-dir.
/// </summary>
internal sealed class CloudFolder
{
    public const string DEFAULT_NAME = "cloud";

    public CloudFolder(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public static CloudFolder For(string? cloudDir, string dataFolder) => new(cloudDir ?? Path.Combine(dataFolder, DEFAULT_NAME));

    public string AccountFolder(LocalAccount account) => Path.Combine(Root, account.FolderName);
}
