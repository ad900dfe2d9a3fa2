using System.Diagnostics;
using Jellyfall.Desktop.Storage;
using Xunit.Abstractions;

namespace Jellyfall.Tests.Storage;

/// <summary>
/// Flips bytes of a seeded settings file one at a time, by a single bit and by all eight: each variant must
/// be refused, or open with every entry as it was. The default run flips every 31st byte;
/// JELLYFALL_FULL_SWEEP=1 flips every byte.
/// </summary>
public sealed class FlippedByteSweepTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0x01)]
    [InlineData(SettingsFileDamage.FLIP)]
    public void No_flipped_byte_opens_with_changed_entries(byte mask)
    {
        var seeded = Path.Combine(_folder.Path, "seeded");
        SeededSettingsFile.Write(seeded);
        var original = File.ReadAllBytes(Path.Combine(seeded, SqliteSettingsStore.FILE_NAME));
        var entries = SeededSettingsFile.ReadAll(seeded);
        var step = Environment.GetEnvironmentVariable("JELLYFALL_FULL_SWEEP") == "1" ? 1 : 31;

        var changed = new List<int>();
        int refused = 0, intact = 0;
        var clock = Stopwatch.StartNew();
        for (var offset = 0; offset < original.Length; offset += step)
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
            catch (SettingsStoreRefusedException)
            {
                refused++;
            }

            Directory.Delete(folder, recursive: true);
        }

        output.WriteLine($"mask {mask:X2}, {original.Length} bytes, every {step}: {refused} refused, {intact} intact, {changed.Count} changed, {clock.Elapsed.TotalSeconds:F1} s");
        Assert.Empty(changed);
    }
}
