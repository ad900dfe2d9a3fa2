using System.Globalization;

namespace Jellyfall.Desktop.Storage;

/// <summary>
/// Copies of the settings file from the last starts whose file held a finished first start and passed every
/// check, kept beside it as settings-backup-1.db (newest) to settings-backup-3.db; putting the newest back in
/// place; and setting them all aside for a new game.
/// </summary>
internal sealed class SettingsBackups(string folder)
{
    public const int GENERATIONS = 3;

    private string Generation(int number) => Path.Combine(folder, $"settings-backup-{number}.db");

    /// <returns>The newest backup, or null when there is none.</returns>
    public string? Newest => File.Exists(Generation(1)) ? Generation(1) : null;

    /// <summary>Whether a backup holds a finished first start: a game was played in the folder.</summary>
    public bool AnyHoldsAGame => Enumerable.Range(1, GENERATIONS)
        .Any(number => SettingsFileHeader.UserVersion(Generation(number)) == SettingsSchema.FIRST_START_FINISHED);

    /// <summary>Writes a new copy with <paramref name="writeCopy"/> to a fresh file, then moves the older ones down.</summary>
    public void Add(Action<string> writeCopy)
    {
        var fresh = Path.Combine(folder, "settings-backup-new.db");
        File.Delete(fresh);
        writeCopy(fresh);
        for (var number = GENERATIONS - 1; number >= 1; number--)
        {
            if (File.Exists(Generation(number)))
            {
                File.Move(Generation(number), Generation(number + 1), overwrite: true);
            }
        }

        File.Move(fresh, Generation(1), overwrite: true);
    }

    /// <summary>
    /// Moves the settings file and its companions aside (never deleting them) and copies the newest backup
    /// in its place.
    /// </summary>
    /// <returns>Where the refused file was moved to, or null when there was none.</returns>
    /// <exception cref="FileNotFoundException">There is no backup.</exception>
    public string? Restore(string filePath, DateTime now)
    {
        var backup = Newest ?? throw new FileNotFoundException($"There is no backup of the settings file in \"{folder}\".");
        var movedTo = MoveAside(filePath, $"settings-refused-{Stamp(now)}.db");
        File.Copy(backup, filePath);
        return movedTo;
    }

    /// <summary>
    /// Moves the settings file, its companions and every backup aside under names the game never reads
    /// (settings-old-&lt;time&gt;…), so a new game starts from nothing and nothing is deleted.
    /// </summary>
    /// <returns>Where the settings file was moved to, or null when there was none.</returns>
    public string? SetAllAside(string filePath, DateTime now)
    {
        var stamp = Stamp(now);
        var movedTo = MoveAside(filePath, $"settings-old-{stamp}.db");
        for (var number = 1; number <= GENERATIONS; number++)
        {
            if (File.Exists(Generation(number)))
            {
                File.Move(Generation(number), Path.Combine(folder, $"settings-old-{stamp}-backup-{number}.db"));
            }
        }

        return movedTo;
    }

    private string? MoveAside(string filePath, string asideName)
    {
        string? movedTo = null;
        foreach (var suffix in new[] { "", "-wal", "-shm", "-journal" })
        {
            if (File.Exists(filePath + suffix))
            {
                var aside = Path.Combine(folder, asideName + suffix);
                File.Move(filePath + suffix, aside);
                movedTo ??= aside;
            }
        }

        return movedTo;
    }

    private static string Stamp(DateTime now) => now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
}
