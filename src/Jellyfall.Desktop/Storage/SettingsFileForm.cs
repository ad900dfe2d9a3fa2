namespace Jellyfall.Desktop.Storage;

/// <summary>What an accepted file lacks of the current layout: tables to rebuild, and whether it has its mark.</summary>
internal sealed record SettingsFileForm(IReadOnlyCollection<string> TablesToRebuild, bool HasMark)
{
    /// <summary>A file SQLite has just created: everything is made new.</summary>
    public static readonly SettingsFileForm New = new([], false);
}
