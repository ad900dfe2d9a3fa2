/*
 * Turns a run into checksummed text and back. ToText writes the lines in a fixed order and hashes
 * what it has written. Parse checks the first line, then the hash, and only then hands the lines
 * to RunRecordReader, which reads them by position, so writer and reader must change together.
 * Damage found at any of these stages reaches the caller as a ReplayRefusedException.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Jellyfall.Records;

/// <summary>
/// A run as a small text: a version line, one line per field and per move, and a last line with the SHA-256
/// of everything above it, so a damaged text is refused whole rather than played half.
/// </summary>
public static class RunRecordFormat
{
    public const int VERSION = 1;
    public const string MAGIC = "jellyfall-replay";

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string ToText(RunRecord run)
    {
        var body = new StringBuilder();
        body.Append(Inv, $"{MAGIC} {VERSION}\n");
        body.Append(Inv, $"kind {run.Kind}\nlevel {run.Level}\nseed {run.Seed}\n");
        // The float is written as its raw bits in an integer, so it comes back exactly: 0.5
        // becomes 1056964608.
        body.Append(Inv, $"backlog {BitConverter.SingleToInt32Bits(run.PhysicsBacklog)}\n");
        body.Append(Inv, $"started {run.StartedAt.ToUniversalTime().Ticks}\n");
        body.Append("start ").AppendJoin(' ', run.Start.ToArray()).Append('\n');
        foreach (var input in run.Inputs)
        {
            body.Append(Inv, $"move {input.Step} ").Append(MoveText(input)).Append('\n');
        }

        var r = run.Result;
        // Empty fates are written as "-", which the reader turns back into an empty string.
        body.Append(Inv, $"result {r.Outcome} {r.Hearts} {r.Stars} {r.Caught} {r.Finished} {r.EndStep} {(r.Fates.Length == 0 ? "-" : r.Fates)}\n");
        var sum = Sum(body.ToString());
        return body.Append("sum ").Append(sum).Append('\n').ToString();
    }

    /// <exception cref="ReplayRefusedException">Another version of the format, or a damaged text.</exception>
    public static RunRecord Parse(string text)
    {
        var firstEnd = text.IndexOf('\n');
        var first = firstEnd < 0 ? text : text[..firstEnd];
        if (!first.StartsWith(MAGIC + " ", StringComparison.Ordinal))
        {
            throw new ReplayRefusedException("it is not a Jellyfall replay");
        }

        // Checked before the hash, so a text with another version number is reported as that and
        // not as damaged.
        if (first != $"{MAGIC} {VERSION}")
        {
            throw new ReplayRefusedException($"it was made by another version of the replay format ({first[(MAGIC.Length + 1)..]}; this build reads {VERSION})");
        }

        // The last match is taken because a button path in a move line could contain "sum " too.
        var sumAt = text.LastIndexOf("sum ", StringComparison.Ordinal);
        if (sumAt < 0 || text[(sumAt + 4)..].TrimEnd('\n') != Sum(text[..sumAt]))
        {
            throw new ReplayRefusedException("it is damaged (its checksum does not match)");
        }

        try
        {
            // A matching hash does not prove the lines well formed: "move 5" alone has no second
            // part and raises IndexOutOfRangeException, which the catch turns into a refusal.
            return new RunRecordReader(text[..sumAt].Split('\n', StringSplitOptions.RemoveEmptyEntries)).Read();
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            throw new ReplayRefusedException($"it is damaged ({e.Message})");
        }
    }

    /// <summary>
    /// These words are the ones RunRecordReader.Move switches on; the step is already written
    /// before them.
    /// </summary>
    private static string MoveText(RunInput input) => input.Move switch
    {
        RunMove.Box => string.Create(Inv, $"box {input.Box}"),
        RunMove.Button => "button " + input.Button,
        RunMove.Back => "back",
        RunMove.AppPause => "app",
        _ => throw new ArgumentOutOfRangeException(nameof(input), input.Move, "No such move."),
    };

    private static string Sum(string body) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
}
