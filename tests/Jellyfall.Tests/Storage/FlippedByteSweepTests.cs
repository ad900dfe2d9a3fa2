using System.Diagnostics;
using Jellyfall.Desktop.Storage;
using Xunit.Abstractions;

namespace Jellyfall.Tests.Storage;

/// <summary>
/// Flips bytes of a seeded settings file one at a time, by a single bit and by all eight: each variant must
/// be refused as damaged (the file is still writable, unlocked and on a roomy disk), or open with every entry
/// as it was. The default run flips every byte of the header, where one byte changes how SQLite treats the
/// whole file, and every 31st byte after it; JELLYFALL_FULL_SWEEP=1 flips every byte.
/// </summary>
public sealed class FlippedByteSweepTests(ITestOutputHelper output) : IDisposable
{
    private const int HEADER_SIZE = 100;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0x01)]
    [InlineData(SettingsFileDamage.FLIP)]
    public void No_flipped_byte_opens_with_changed_entries_or_is_refused_for_another_cause(byte mask)
    {
        var seeded = Path.Combine(_folder.Path, "seeded");
        SeededSettingsFile.Write(seeded);
        var original = File.ReadAllBytes(Path.Combine(seeded, SqliteSettingsStore.FILE_NAME));
        var entries = SeededSettingsFile.ReadAll(seeded);
        var step = Environment.GetEnvironmentVariable("JELLYFALL_FULL_SWEEP") == "1" ? 1 : 31;

        var changed = new List<int>();
        var otherCause = new List<string>();
        int refused = 0, intact = 0;
        var clock = Stopwatch.StartNew();
        for (var offset = 0; offset < original.Length; offset += offset < HEADER_SIZE ? 1 : step)
        {
            var folder = Path.Combine(_folder.Path, "variant-" + offset);
            Directory.CreateDirectory(folder);
            var bytes = (byte[])original.Clone();
            bytes[offset] ^= mask;
            File.WriteAllBytes(Path.Combine(folder, SqliteSettingsStore.FILE_NAME), bytes);
            try
            {
                if (SeededSettingsFile.ReadAll(folder).SequenceEqual(entries))
                {
                    intact++;
                }
                else
                {
                    changed.Add(offset);
                }
            }
            catch (SettingsStoreRefusedException e)
            {
                refused++;
                if (e.Reason != SettingsRefusalReason.Damaged)
                {
                    otherCause.Add($"byte {offset}: {e.Reason}: {e.Message}");
                }
            }

            Directory.Delete(folder, recursive: true);
        }

        output.WriteLine($"mask {mask:X2}, {original.Length} bytes, every {step}: {refused} refused, {intact} intact, {changed.Count} changed, {clock.Elapsed.TotalSeconds:F1} s");
        Assert.Empty(changed);
        Assert.Empty(otherCause);
    }
}
