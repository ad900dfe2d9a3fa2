/*
 * Follows the counts of stars earned and spent from the game through the settings file to the
 * records screen. Run plays on the file and closes it, and StarFlowAfterRestart then starts anew
 * on the same file and reads the line shown. The file is their only link, so what the second one
 * sees must have been stored by the first. Damaged counts are written straight into the file
 * instead.
 */
using Jellyfall.Core;
using Jellyfall.Desktop.Startup;
using Jellyfall.Desktop.Storage;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Services;
using Jellyfall.Scenes;
using Jellyfall.Tests.Core;
using Jellyfall.Tests.Menus;
using static Jellyfall.Tests.Storage.SettingsFileDamage;

namespace Jellyfall.Tests.Storage;

/// <summary>The stars earned and spent in the settings file: kept across a restart, absent from an older file, refused when damaged.</summary>
public sealed class StarTallyEntryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.File(SqliteSettingsStore.FILE_NAME);

    /// <summary>A game run on the settings file, closed cleanly after <paramref name="play"/>.</summary>
    private void Run(Action<ResourceHandler> play)
    {
        using var store = SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules);
        FreshProcess.Start(store: store);
        play(GameController.GetInstance().resourceHandler);
        SettingsStartup.Settled(store, SeededSettingsFile.GameRules, new MemoryLog());
        // The controller is reached through a static method, so the process state is reset before
        // the next start in the same test process.
        GameController.ResetProcessState();
    }

    /// <summary>Starts on the settings file and reads the records screen's stars line.</summary>
    private string StarFlowAfterRestart()
    {
        using var store = SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), FreshProcess.Start(store: store));
        host.Load(SceneNames.MAIN_ZONE);
        host.Step();
        var shown = StarFlowTests.StarFlow(host);
        GameController.ResetProcessState();
        return shown;
    }

    [Fact]
    public void The_counts_survive_a_restart()
    {
        Run(resources =>
        {
            resources.AddDiamond(30);
            resources.SpendDiamond(12);
        });

        // The two are counted apart: 30 earned and 12 spent, not a balance of 18.
        Assert.Equal("Stars earned 30   Stars spent 12", StarFlowAfterRestart());
    }

    [Fact]
    public void A_file_from_before_the_counts_opens_and_reads_none_until_stars_change()
    {
        // Writes the balance of 50 directly, bypassing AddDiamond, so no star is counted as
        // earned.
        Run(_ => HandlerTables.SetString(ContractsTables.RESOURCE_DIAMOND, "50"));
        Loosen(FilePath);

        Assert.Equal("Stars earned 0   Stars spent 0", StarFlowAfterRestart());

        // The 50 stars cover the 20 spent; only the spent count moves, and the earned one still
        // reads 0.
        Run(resources => resources.SpendDiamond(20));
        Assert.Equal("Stars earned 0   Stars spent 20", StarFlowAfterRestart());
    }

    /// <summary>
    /// Texts that are no valid count: a word, a negative number, an empty text, a number above
    /// int.MaxValue (2147483647) and a fraction.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { ContractsTables.STARS_EARNED, "lots" },
        { ContractsTables.STARS_EARNED, "-4" },
        { ContractsTables.STARS_EARNED, "" },
        { ContractsTables.STARS_SPENT, "99999999999" },
        { ContractsTables.STARS_SPENT, "1.5" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_count_is_refused_with_the_file_naming_its_entry(string key, string value)
    {
        // Both counts must be stored first, because SetText only updates an existing row and would
        // otherwise change nothing.
        Run(resources =>
        {
            resources.AddDiamond(30);
            resources.SpendDiamond(12);
        });
        // Drops the check values, so that the refusal comes from the value itself and not from a
        // check value that no longer matches.
        Loosen(FilePath);
        SetText(FilePath, key, value);

        var error = Assert.Throws<SettingsStoreRefusedException>(() => SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules));

        Assert.Contains(key, error.Message);
        Assert.Contains("does not hold the kind of value", error.Message);
    }
}
