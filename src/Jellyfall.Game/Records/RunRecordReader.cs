/*
 * Rebuilds a run in one forward pass over the lines. Read takes the header fields in the order
 * they were written, then the moves, then the result. Field and the move loop advance the same
 * cursor, so the order of the calls is the format itself, and an instance can be read only once.
 */
using System.Globalization;

namespace Jellyfall.Records;

/// <summary>Reads the lines of a run's text whose checksum already matched; any line out of place is a <see cref="FormatException"/>.</summary>
internal sealed class RunRecordReader
{
    private readonly string[] _lines;
    private int _next = 1;

    public RunRecordReader(string[] lines) => _lines = lines;

    public RunRecord Read()
    {
        var kind = Field("kind");
        var level = Int(Field("level"));
        var seed = Int(Field("seed"));
        var backlog = BitConverter.Int32BitsToSingle(Int(Field("backlog")));
        var started = new DateTime(long.Parse(Field("started"), CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var start = Field("start").Split(' ').Select(Int).ToArray();
        if (start.Length != RunStart.FIELD_COUNT)
        {
            throw new FormatException($"the start line has {start.Length} numbers, not {RunStart.FIELD_COUNT}");
        }

        var inputs = new List<RunInput>();
        // No move count is stored: the loop stops at the first line that is not a move, and
        // Field("result") refuses that line if it is anything else. A run without moves is valid.
        while (_next < _lines.Length && _lines[_next].StartsWith("move ", StringComparison.Ordinal))
        {
            inputs.Add(Move(_lines[_next++][5..]));
        }

        var result = Field("result").Split(' ');
        if (result.Length != 7 || _next != _lines.Length)
        {
            throw new FormatException("the result line is not the last one of seven fields");
        }

        var outcome = Enum.Parse<RunOutcome>(result[0]);
        var fates = result[6] == "-" ? "" : result[6];
        var runResult = new RunResult(outcome, Int(result[1]), Int(result[2]), Int(result[3]), Int(result[4]), Int(result[5]), fates);
        return new RunRecord(kind, level, seed, backlog, RunStart.FromArray(start), started, inputs, runResult);
    }

    private static RunInput Move(string text)
    {
        // At most three parts, so a button path with spaces stays whole: "12 button /A/B C" gives
        // "12", "button" and "/A/B C".
        var parts = text.Split(' ', 3);
        var step = Int(parts[0]);
        return parts[1] switch
        {
            "box" => RunInput.OnBox(step, Int(parts[2])),
            "button" => RunInput.OnButton(step, parts[2]),
            "back" when parts.Length == 2 => new RunInput(step, RunMove.Back),
            "app" when parts.Length == 2 => new RunInput(step, RunMove.AppPause),
            _ => throw new FormatException($"\"{text}\" is no move"),
        };
    }

    private string Field(string name)
    {
        var line = _next < _lines.Length ? _lines[_next++] : "";
        return line.StartsWith(name + " ", StringComparison.Ordinal)
            ? line[(name.Length + 1)..]
            : throw new FormatException($"line {_next} is not the {name} line");
    }

    private static int Int(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
