/*
 * Checks that remapped keys and pad buttons outlive the game and that a damaged mapping stops the
 * settings file from opening. WriteRemapped plays one session on a store in the temporary folder,
 * saves the bindings and closes the store. Each test then opens the same file again, either
 * untouched, to read the bindings through a new host, or with one entry overwritten, to see Open
 * refuse it.
 */
using Jellyfall.Core;
using Jellyfall.Desktop.Startup;
using Jellyfall.Desktop.Storage;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Services;
using Jellyfall.Scenes;
using Jellyfall.Tests.Core;
using static Jellyfall.Tests.Storage.SettingsFileDamage;

namespace Jellyfall.Tests.Storage;

/// <summary>The player's play keys and pad buttons in the settings file: kept across a restart, refused whole when damaged.</summary>
public sealed class ControlsEntryTests : IDisposable
{
    /// <summary>
    /// Eight names whose position decides the role: the first key, D1, and the first button,
    /// LeftShoulder, belong to Slot1, which is why remapping Slot1 frees exactly those two.
    /// </summary>
    private const string KEYS = "D1,D2,D3,D4,D5,Q,W,P";
    private const string BUTTONS = "LeftShoulder,X,A,B,RightShoulder,LeftTrigger,RightTrigger,Start";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A game that remapped box 1 to the key A and the pad's Y, then closed cleanly.</summary>
    private void WriteRemapped()
    {
        // The store is disposed when the method returns, so callers can open or alter the file
        // right after it.
        using var store = SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), FreshProcess.Start(store: store));
        host.Load(SceneNames.MAIN_ZONE);
        var bindings = host.Engine.Input.Bindings;
        Assert.True(bindings.TryBindKey(GameKey.Slot1, "A", out _));
        Assert.True(bindings.TryBindButton(GameKey.Slot1, PadButton.Y, out _));
        GameController.GetInstance().controlsHandler.Save(bindings);
        SettingsStartup.Settled(store, SeededSettingsFile.GameRules, new MemoryLog());
        GameController.ResetProcessState();
    }

    [Fact]
    public void A_remap_survives_a_restart()
    {
        WriteRemapped();

        // A newly opened store and a new host, so the remap can reach these bindings only through
        // the file.
        using var store = SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), FreshProcess.Start(store: store));
        host.Load(SceneNames.MAIN_ZONE);

        var bindings = host.Engine.Input.Bindings;
        Assert.Equal(GameKey.Slot1, bindings.RoleOfKey("A"));
        // A remap replaces the earlier key instead of adding a second one, so D1 must have no role
        // left.
        Assert.Null(bindings.RoleOfKey("D1"));
        Assert.Equal(GameKey.Slot1, bindings.RoleOfButton(PadButton.Y));
        Assert.Null(bindings.RoleOfButton(PadButton.LeftShoulder));
    }

    /// <summary>
    /// The key rows hold, in order, a repeated key, the refused Escape, seven names instead of
    /// eight, trailing text and nothing at all. The button rows hold a repeated button, the refused
    /// Up, a number in place of a name and an unknown name.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { ContractsTables.PLAY_KEYS, "D1,D1,D3,D4,D5,Q,W,P" },
        { ContractsTables.PLAY_KEYS, "D1,D2,D3,D4,D5,Q,W,Escape" },
        { ContractsTables.PLAY_KEYS, "D1,D2,D3,D4,D5,Q,W" },
        { ContractsTables.PLAY_KEYS, "D1,D2,D3,D4,D5,Q,W,P;drop" },
        { ContractsTables.PLAY_KEYS, "" },
        { ContractsTables.PLAY_BUTTONS, "A,A,X,B,RightShoulder,LeftTrigger,RightTrigger,Start" },
        { ContractsTables.PLAY_BUTTONS, "Up,X,A,B,RightShoulder,LeftTrigger,RightTrigger,Start" },
        { ContractsTables.PLAY_BUTTONS, "7,X,A,B,RightShoulder,LeftTrigger,RightTrigger,Start" },
        { ContractsTables.PLAY_BUTTONS, "Y,X,A,B,RightShoulder,LeftTrigger,RightTrigger,Turbo" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_mapping_is_refused_with_the_file_naming_its_entry(string key, string value)
    {
        WriteRemapped();
        Loosen(FilePath);
        SetText(FilePath, key, value);

        // Open itself throws, so one bad mapping refuses the whole file instead of falling back to
        // default controls.
        var error = Assert.Throws<SettingsStoreRefusedException>(() => SqliteSettingsStore.Open(_folder.Path, SeededSettingsFile.GameRules));

        Assert.Contains(key, error.Message);
        Assert.Contains("does not hold the kind of value", error.Message);
    }

    [Fact]
    public void The_default_lists_are_mappings_the_file_takes()
    {
        // The rule is given the encrypted text, and null is its answer for no problem. This shows
        // that the undamaged lists pass, so a refusal of a damaged variant comes from the damage.
        Assert.Null(SeededSettingsFile.GameRules.TextProblem(ContractsTables.PLAY_KEYS, TextCipher.Encrypt(KEYS, GameConfiguration.DEFAULT_KEY_PHRASE)));
        Assert.Null(SeededSettingsFile.GameRules.TextProblem(ContractsTables.PLAY_BUTTONS, TextCipher.Encrypt(BUTTONS, GameConfiguration.DEFAULT_KEY_PHRASE)));
    }

    private string FilePath => _folder.File(SqliteSettingsStore.FILE_NAME);
}
