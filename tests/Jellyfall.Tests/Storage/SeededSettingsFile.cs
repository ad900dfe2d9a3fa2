using Jellyfall.Core;
using Jellyfall.Desktop.Startup;
using Jellyfall.Desktop.Storage;
using Jellyfall.Platform.Services;
using Jellyfall.Tests.Core;
using Microsoft.Data.Sqlite;

namespace Jellyfall.Tests.Storage;

/// <summary>
/// A settings file as a player's would be after a few games: the game booted on it, played on, closed
/// cleanly; and a way to read every entry back, to tell a file opened intact from one opened changed.
/// </summary>
internal static class SeededSettingsFile
{
    public static readonly ISettingsEntryRules GameRules = new GameEntryRules(new GameConfiguration());

    /// <summary>Writes the seeded settings.db into <paramref name="folder"/>.</summary>
    public static void Write(string folder)
    {
        using var store = SqliteSettingsStore.Open(folder, GameRules);
        FreshProcess.Start(store: store);
        var game = GameController.GetInstance();
        game.resourceHandler.AddDiamond(41);
        game.stageHandler.LevelUp(ContractsTables.STAGE_KIND_BASIC);
        game.stageHandler.UpdateStarCount(ContractsTables.STAGE_KIND_BASIC, 1, 3);
        game.setupHandler.SetSFX(false);
        game.resourceHandler.SetUnlimitHighScore(1234);
        SettingsStartup.Settled(store, SeededSettingsFile.GameRules, new MemoryLog());
        GameController.ResetProcessState();
    }

    /// <summary>Every entry, found both by a scan of each table and by a lookup of each key through the store.</summary>
    public static IReadOnlyList<string> ReadAll(string folder)
    {
        using var store = SqliteSettingsStore.Open(folder, GameRules);
        var scanned = Rows(store.FilePath);
        var looked = scanned.Select(row => row.Split('=')[0])
            .Select(key => $"{key}={store.GetInt(key)?.ToString() ?? store.GetString(key)}");
        return [.. scanned, .. looked];
    }

    private static List<string> Rows(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM int_entries UNION ALL SELECT key, value FROM text_entries ORDER BY 1;";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add($"{reader.GetString(0)}={reader.GetValue(1)}");
        }

        return rows;
    }
}
