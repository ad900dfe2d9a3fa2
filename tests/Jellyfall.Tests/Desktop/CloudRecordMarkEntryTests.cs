/*
 * Checks the text form of a cloud record's mark, a hash and a time joined by "@". The same entries
 * go through the settings file's rules and through the mark's own parser, which must agree on what
 * is valid.
 */
using Jellyfall.Core;
using Jellyfall.Desktop.Storage;

namespace Jellyfall.Tests.Desktop;

/// <summary>The stored mark of the last cloud record is checked with the rest of the settings file at start.</summary>
public class CloudRecordMarkEntryTests
{
    private static readonly GameEntryRules Rules = new(new GameConfiguration(GameConfiguration.DEFAULT_KEY_PHRASE));

    /// <summary>
    /// The hash part is 64 lower-case characters; 63, or upper case, is refused. The time must be
    /// there, may be 0, and may be neither negative nor too large.
    /// </summary>
    public static TheoryData<string, bool> Entries => new()
    {
        { TouchDataMark.For("{\"ver\":\"\"}", new DateTimeOffset(2026, 12, 25, 19, 30, 0, TimeSpan.Zero)).ToEntry(), true },
        { new string('a', 64) + "@0", true },
        { new string('a', 64), false },
        { new string('A', 64) + "@1", false },
        { new string('a', 63) + "@1", false },
        { new string('a', 64) + "@-1", false },
        { new string('a', 64) + "@9999999999999", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Only_a_hash_and_a_time_is_a_mark(string entry, bool isMark)
    {
        // The rules take the entry as it is stored, encrypted, while FromEntry below takes the
        // plain text. A null problem means accepted.
        var problem = Rules.TextProblem(ContractsTables.CLOUD_RECORD_MARK, TextCipher.Encrypt(entry, GameConfiguration.DEFAULT_KEY_PHRASE));

        Assert.Equal(isMark, problem is null);
        Assert.Equal(isMark, TouchDataMark.FromEntry(entry) is not null);
    }

    [Fact]
    public void A_mark_reads_back_as_written_and_knows_its_text()
    {
        var mark = TouchDataMark.For("record", new DateTimeOffset(2026, 12, 25, 19, 30, 0, TimeSpan.Zero));

        Assert.Equal(mark, TouchDataMark.FromEntry(mark.ToEntry()));
        Assert.True(mark.Marks("record"));
        // One trailing space makes it another record, so the text is compared exactly, without
        // trimming.
        Assert.False(mark.Marks("record "));
    }
}
