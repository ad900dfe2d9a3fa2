using System.Globalization;
using System.Text;
using Jellyfall.Core;

namespace Jellyfall.SyncRoad;

/// <summary>
/// What a player would be sorry to lose: the stars held and each stage kind's level list (one star digit per
/// opened level). Written as one line, "stars=1 basic=3330 change= blind= mixed= unlimit=", so the road's
/// script can pass it from one command to the next.
/// </summary>
internal sealed record Progress(int Stars, string Basic, string Change, string Blind, string Mixed, string Unlimit)
{
    private static readonly string[] KINDS = ["basic", "change", "blind", "mixed", "unlimit"];

    private string[] Levels => [Basic, Change, Blind, Mixed, Unlimit];

    public static Progress Of(TouchData record) => new(
        int.TryParse(record.res_star, NumberStyles.None, CultureInfo.InvariantCulture, out var stars) ? stars : 0,
        record.sk_basic, record.sk_change, record.sk_blind, record.sk_mixed, record.sk_unlimit);

    /// <exception cref="FormatException">The text is not a progress line.</exception>
    public static Progress Parse(string text)
    {
        var fields = text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(f => f.Split('=', 2))
            .ToDictionary(f => f[0], f => f.Length == 2 ? f[1] : throw new FormatException($"\"{string.Join('=', f)}\" is not NAME=VALUE"));
        string Field(string name) => fields.TryGetValue(name, out var value) ? value : throw new FormatException($"the progress \"{text}\" has no {name}=");
        return new(int.Parse(Field("stars"), NumberStyles.None, CultureInfo.InvariantCulture),
            Field(KINDS[0]), Field(KINDS[1]), Field(KINDS[2]), Field(KINDS[3]), Field(KINDS[4]));
    }

    /// <summary>
    /// True when this holds everything of <paramref name="other"/>: as many stars, every level it opened, and
    /// at least its stars on each.
    /// </summary>
    public bool Covers(Progress other) =>
        Stars >= other.Stars && Levels.Zip(other.Levels).All(pair => CoversLevels(pair.First, pair.Second));

    public override string ToString()
    {
        var line = new StringBuilder("stars=").Append(Stars.ToString(CultureInfo.InvariantCulture));
        foreach (var (kind, levels) in KINDS.Zip(Levels))
        {
            line.Append(' ').Append(kind).Append('=').Append(levels);
        }

        return line.ToString();
    }

    private static bool CoversLevels(string mine, string theirs) =>
        mine.Length >= theirs.Length && theirs.Select((digit, i) => mine[i] >= digit).All(held => held);
}
