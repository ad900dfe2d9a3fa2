using System.Globalization;
using Jellyfall.Desktop.Storage;

// The two halves of the kill loop (kill-loop.sh): "write DIR" counts up in the settings file of DIR and
// prints each value once its write has returned; "check DIR" opens the file with every start check and
// prints the value found. A refused file ends "check" with exit code 4.
if (args is not [("write" or "check") and var mode, var folder])
{
    Console.Error.WriteLine("usage: Jellyfall.KillLoop write|check DATA_FOLDER");
    return 2;
}

try
{
    using var store = SqliteSettingsStore.Open(folder, new CounterEntries());
    var value = store.GetInt(CounterEntries.KEY) ?? 0;
    if (mode == "check")
    {
        Console.WriteLine(value.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    while (true)
    {
        value++;
        store.SetInt(CounterEntries.KEY, value);
        store.SetString(CounterEntries.TEXT_KEY, value.ToString(CultureInfo.InvariantCulture));
        Console.WriteLine(value.ToString(CultureInfo.InvariantCulture));
    }
}
catch (SettingsStoreRefusedException e)
{
    Console.Error.WriteLine(e.Message);
    return 4;
}

/// <summary>The counter and its copy as text, which must always agree.</summary>
internal sealed class CounterEntries : ISettingsEntryRules
{
    public const string KEY = "counter";
    public const string TEXT_KEY = "counter-text";

    public IReadOnlyCollection<string> WrittenAtFirstStart => [];

    public string? IntProblem(string key, long value) => value < 0 ? "is negative" : null;

    public string? TextProblem(string key, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? null : "is not a count";
}
