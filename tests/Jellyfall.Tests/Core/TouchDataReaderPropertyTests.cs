/*
 * Feeds TouchDataReader.TryRead thousands of generated texts and checks that each call returns,
 * with flag, record and problem in agreement. Case picks the generator: half the texts are
 * record-like, the rest are arbitrary JSON, deep nesting or a damaged record. RecordLike takes
 * plausible members from GoodValue and strange ones from Value and Str. One Random runs through
 * all of them, so adding or reordering a single draw changes the cases that follow.
 */
using System.Text;
using Jellyfall.Core;

namespace Jellyfall.Tests.Core;

/// <summary>
/// Whatever text arrives from the cloud, the reader answers "read" or "refused, because ..." and never throws:
/// generated JSON values of every type, every escape (lone surrogates too), deep nesting and huge strings,
/// often shaped like a record so the member checks are reached, and cut or spliced texts.
/// </summary>
public class TouchDataReaderPropertyTests
{
    private const int CASES = 4000;

    /// <summary>
    /// These are the names ResourceToJson writes. If they drift apart, generated records stop
    /// resembling real ones and the member checks are hardly reached.
    /// </summary>
    private static readonly string[] Members =
    [
        "ver", "gid", "res_star", "res_skull", "res_skull_l", "res_meat", "res_meat_l", "res_snow", "res_snow_l",
        "res_heart", "sk_basic", "sk_blind", "sk_change", "sk_mixed", "sk_unlimit", "sk_unlimit_s",
    ];

    private static readonly string[] Escapes =
    [
        "\\\"", "\\\\", "\\/", "\\b", "\\f", "\\n", "\\r", "\\t", "\\u0000", "\\u001f", "\\u00e9", "\\uac00",
        "\\ud800", "\\udfff", "\\ud83d\\ude00", "\\ude00\\ud83d", "\\uD800x", "\\uffff", "\\u12", "\\x", "\\",
    ];

    [Fact]
    public void No_generated_text_makes_the_reader_throw()
    {
        // The fixed seed makes runs repeatable, so the case number in a failure message leads back
        // to the same text.
        var random = new Random(19);
        var read = 0;
        for (var i = 0; i < CASES; i++)
        {
            var text = Case(random);
            bool ok;
            TouchData? record;
            string? problem;
            try
            {
                ok = TouchDataReader.TryRead(text, out record, out problem);
            }
            catch (Exception e)
            {
                Assert.Fail($"case {i} threw {e.GetType().Name}: {Shorten(text)}");
                // Assert.Fail has already thrown, but the compiler needs this to accept ok, record
                // and problem as assigned after the try.
                throw;
            }

            // A read must give a record and no problem, a refusal a problem and no record.
            Assert.True(ok == (record is not null) && ok == (problem is null), $"case {i} answered inconsistently: {Shorten(text)}");
            read += ok ? 1 : 0;
        }

        // The generator reaches the checks past the JSON parser, not only its refusals.
        Assert.InRange(read, 1, CASES - 1);
    }

    private static string Case(Random random) => random.Next(6) switch
    {
        0 => Value(random, depth: 0),
        1 => Deep(random),
        2 => Cut(random, RecordLike(random)),
        _ => RecordLike(random),
    };

    /// <summary>A record whose members are mostly good, with now and then a member of another type, a strange text or a huge one.</summary>
    private static string RecordLike(Random random)
    {
        var text = new StringBuilder("{");
        // Shuffled, so the reader cannot depend on member order.
        foreach (var name in Members.OrderBy(_ => random.Next()))
        {
            if (random.Next(30) == 0)
            {
                continue;
            }

            text.Append('"').Append(random.Next(40) == 0 ? Str(random) : name).Append("\":");
            // Each value is good 7 times in 8, so about 12% of records (0.875 to the power 16)
            // have all sixteen good, before dropped and renamed members are counted.
            text.Append(random.Next(8) == 0 ? Value(random, depth: 1) : "\"" + GoodValue(name, random) + "\"").Append(',');
        }

        if (random.Next(4) == 0)
        {
            text.Append('"').Append(Str(random)).Append("\":").Append(Value(random, depth: 1)).Append(',');
        }

        // Members are written with a comma after them, so the last one is cut before closing.
        text.Length--;
        return text.Append('}').ToString();
    }

    /// <summary>
    /// The upper bound of Next is exclusive, so the limits and hearts are 1 to 3. The basic list
    /// has at least one digit, the other lists may be empty, and sk_unlimit_s is excluded from the
    /// lists so that it falls through to the number case.
    /// </summary>
    private static string GoodValue(string name, Random random) => name switch
    {
        "ver" => random.Next(3) == 0 ? Str(random) : "",
        "gid" => random.Next(10) == 0 ? Str(random) : Uuid(random),
        "res_skull_l" or "res_meat_l" or "res_snow_l" or "res_heart" => random.Next(1, 4).ToString(),
        "sk_basic" => Stars(random, 1),
        _ when name.StartsWith("sk_", StringComparison.Ordinal) && name != "sk_unlimit_s" => Stars(random, 0),
        _ => random.Next(10) == 0 ? Str(random) : random.Next().ToString(),
    };

    private static string Uuid(Random random)
    {
        var bytes = new byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }

    /// <summary>
    /// Usually up to 15 digits of 0 to 3, but one time in ten the bound is 40, giving lists longer
    /// than the fifteen levels.
    /// </summary>
    private static string Stars(Random random, int least) =>
        new(Enumerable.Range(0, random.Next(least, random.Next(10) == 0 ? 40 : 16)).Select(_ => (char)('0' + random.Next(4))).ToArray());

    /// <summary>
    /// Past depth 4 the draw stops at 5, which leaves out arrays and objects and so ends the
    /// recursion.
    /// </summary>
    private static string Value(Random random, int depth) => random.Next(depth > 4 ? 6 : 9) switch
    {
        0 => "\"" + Str(random) + "\"",
        1 => Number(random),
        2 => "true",
        3 => "false",
        4 => "null",
        5 => random.Next(20) == 0 ? "\"" + new string('a', random.Next(100_000, 1_000_000)) + "\"" : "\"\"",
        6 => "[" + string.Join(",", Enumerable.Range(0, random.Next(4)).Select(_ => Value(random, depth + 1))) + "]",
        _ => "{" + string.Join(",", Enumerable.Range(0, random.Next(4)).Select(_ => "\"" + Str(random) + "\":" + Value(random, depth + 1))) + "}",
    };

    /// <summary>
    /// "01" is not valid JSON, while 1e999 and the 30-digit number are valid but exceed a double
    /// and a 64-bit integer.
    /// </summary>
    private static string Number(Random random) => random.Next(6) switch
    {
        0 => "-0",
        1 => "1e999",
        2 => "123456789012345678901234567890",
        3 => "-1.5E-7",
        4 => "01",
        _ => random.Next().ToString(),
    };

    /// <summary>A short text of plain characters, escapes of every kind (some broken) and raw characters no text should hold.</summary>
    private static string Str(Random random)
    {
        var text = new StringBuilder();
        for (var n = random.Next(6); n > 0; n--)
        {
            // Quotes and backslashes are stripped from the plain characters, so they come only
            // from Escapes. Raw surrogates and control characters go in unescaped.
            text.Append(random.Next(4) switch
            {
                0 => Escapes[random.Next(Escapes.Length)],
                1 => ((char)random.Next(0xd800, 0xe000)).ToString(),
                2 => ((char)random.Next(0, 0x20)).ToString(),
                _ => ((char)random.Next(0x20, 0x7f)).ToString().Replace("\"", "", StringComparison.Ordinal).Replace("\\", "", StringComparison.Ordinal),
            });
        }

        return text.ToString();
    }

    private static string Deep(Random random)
    {
        // Half the texts nest 60 to 69 levels, on both sides of the default limit of 64 in
        // System.Text.Json, the others 500 to 4999.
        var depth = random.Next(2) == 0 ? random.Next(60, 70) : random.Next(500, 5000);
        var open = random.Next(2) == 0 ? "[" : "{\"ver\":";
        var close = open == "[" ? "]" : "}";
        // The number of closers is drawn from 0 to depth, so the nesting is rarely balanced.
        return string.Concat(Enumerable.Repeat(open, depth)) + "\"\\ud800\"" + string.Concat(Enumerable.Repeat(close, random.Next(depth + 1)));
    }

    /// <summary>
    /// Next(text.Length) needs a non-empty text for a usable index, which holds because RecordLike
    /// ends its result with a brace.
    /// </summary>
    private static string Cut(Random random, string text) => random.Next(3) switch
    {
        0 => text[..random.Next(text.Length)],
        1 => text.Insert(random.Next(text.Length), Escapes[random.Next(Escapes.Length)]),
        _ => text.Remove(random.Next(text.Length), 1),
    };

    /// <summary>
    /// Generated strings can approach a million characters, too long for a failure message.
    /// </summary>
    private static string Shorten(string text) => text.Length > 200 ? text[..200] + "..." : text;
}
