/*
 * Checks the text form of a run both ways: a sample run must survive writing and parsing, and
 * altered texts must be refused with the right reason. Damage pairs a change with a piece of the
 * expected message. Changes made under the old checksum test the outer checks, while Resum renews
 * the checksum so that the parser itself has to find the fault.
 */
using Jellyfall.Records;

namespace Jellyfall.Tests.Records;

/// <summary>A run's text reads back as the same run; another version, a changed byte or a broken line is refused whole.</summary>
public class RunRecordFormatTests
{
    /// <summary>
    /// The inputs hold a box, a button, a back and an app-pause move, so the round trip covers
    /// these four forms. The damage cases replace exact pieces of this text, such as "move 40 box
    /// 2" and "level 4", and stop changing anything if these defaults change.
    /// </summary>
    public static RunRecord Sample(DateTime? startedAt = null, RunOutcome outcome = RunOutcome.Won, int stars = 3, string kind = "ContractsTables_STAGE_KIND_BASIC", int level = 4) => new(
        kind, level, 123456, 0.01333f, new RunStart(3, 2, 1, 1, 1, 0, 2), startedAt ?? new DateTime(2026, 12, 1, 10, 0, 0, DateTimeKind.Utc),
        [RunInput.OnBox(40, 2), RunInput.OnButton(55, "/Canvas_Layer7/Root/Menu/PauseButton"), new RunInput(70, RunMove.Back), new RunInput(71, RunMove.AppPause)],
        new RunResult(outcome, 2, stars, 9, 10, 900, "ccmcccccccN"));

    [Fact]
    public void A_run_reads_back_as_it_was_written()
    {
        var run = Sample();

        var back = RunRecordFormat.Parse(RunRecordFormat.ToText(run));

        // Record equality would compare Inputs as a collection object, not move by move, so the
        // moves are emptied here and compared on the next line.
        Assert.Equal(run with { Inputs = [] }, back with { Inputs = [] });
        Assert.Equal(run.Inputs, back.Inputs);
        // Comparing the bits demands the exact float back, with no rounding in the text.
        Assert.Equal(BitConverter.SingleToInt32Bits(run.PhysicsBacklog), BitConverter.SingleToInt32Bits(back.PhysicsBacklog));
    }

    /// <summary>Case, a change to a good text, and what the refusal says.</summary>
    public static TheoryData<string, Func<string, string>, string> Damage => new()
    {
        { "another version of the format", t => t.Replace("jellyfall-replay 1", "jellyfall-replay 2"), "another version of the replay format (2" },
        { "not a replay at all", _ => "PK\u0003\u0004", "not a Jellyfall replay" },
        { "a changed move", t => t.Replace("move 40 box 2", "move 40 box 3"), "checksum" },
        { "cut short", t => t[..(t.Length / 2)], "checksum" },
        { "empty", _ => "", "not a Jellyfall replay" },
        { "a broken line under a matching checksum", t => Resum(t.Replace("level 4", "level four")), "damaged" },
        { "a move of no kind under a matching checksum", t => Resum(t.Replace("move 70 back", "move 70 jump")), "no move" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_text_is_refused_with_its_reason(string @case, Func<string, string> damage, string reason)
    {
        var text = damage(RunRecordFormat.ToText(Sample()));

        // The version case keeps its old checksum yet expects the version message, so Parse must
        // judge the version before the sum.
        var refusal = Assert.Throws<ReplayRefusedException>(() => RunRecordFormat.Parse(text));

        Assert.True(refusal.Message.Contains(reason, StringComparison.Ordinal), $"{@case}: {refusal.Message}");
    }

    // A text whose checksum is made again after the change: only the reader can refuse it.
    private static string Resum(string text)
    {
        // The checksum covers the text before the last "sum " label, without the label itself.
        // Searching from the end keeps an earlier "sum " from cutting the body short; a text with
        // no label makes the slice throw.
        var body = text[..text.LastIndexOf("sum ", StringComparison.Ordinal)];
        var sum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(body)));
        return body + "sum " + sum + "\n";
    }
}
