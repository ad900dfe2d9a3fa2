using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Jellyfall.Core;

/// <summary>
/// Reads a downloaded cloud record and checks it whole before anything of it is used: a JSON object whose
/// every member is a text, numbers decimal and in range, level lists of star digits, the device identifier a
/// UUID. Members are matched by name; their order and any further members do not matter. A level list may run
/// past its last level, as the stored one does once the last level is won: those places are digits nobody reads.
/// </summary>
public static partial class TouchDataReader
{
    private const int MAX_LEVELS = 15;
    private const int MAX_ITEM_LEVEL = 3;

    /// <param name="problem">What is wrong with the text, naming the member; null when the record was read.</param>
    public static bool TryRead(string json, out TouchData? record, out string? problem)
    {
        record = null;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not a JSON object";
                return false;
            }

            var members = new Dictionary<string, string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    members[member.Name] = member.Value.GetString()!;
                }
            }

            var read = new TouchData();
            problem = Text(members, "ver", v => read.ver = v)
                ?? Text(members, "gid", v => read.gid = v, v => Guid.TryParseExact(v, "D", out _) ? null : "is not a UUID")
                ?? Amount(members, "res_star", 0, int.MaxValue, v => read.res_star = v)
                ?? Amount(members, "res_skull", 0, int.MaxValue, v => read.res_skull = v)
                ?? Amount(members, "res_skull_l", 1, MAX_ITEM_LEVEL, v => read.res_skull_l = v)
                ?? Amount(members, "res_meat", 0, int.MaxValue, v => read.res_meat = v)
                ?? Amount(members, "res_meat_l", 1, MAX_ITEM_LEVEL, v => read.res_meat_l = v)
                ?? Amount(members, "res_snow", 0, int.MaxValue, v => read.res_snow = v)
                ?? Amount(members, "res_snow_l", 1, MAX_ITEM_LEVEL, v => read.res_snow_l = v)
                ?? Amount(members, "res_heart", 1, ResourceHandler.MAX_HEART, v => read.res_heart = v)
                ?? Levels(members, "sk_basic", v => read.sk_basic = v, mayBeEmpty: false)
                ?? Levels(members, "sk_blind", v => read.sk_blind = v)
                ?? Levels(members, "sk_change", v => read.sk_change = v)
                ?? Levels(members, "sk_mixed", v => read.sk_mixed = v)
                ?? Levels(members, "sk_unlimit", v => read.sk_unlimit = v)
                ?? Amount(members, "sk_unlimit_s", 0, int.MaxValue, v => read.sk_unlimit_s = v);
            record = problem is null ? read : null;
            return problem is null;
        }
        catch (JsonException)
        {
            problem = "it is not JSON text";
            return false;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // A lone surrogate, raw in the text or as a \u escape, cannot become a text of this program.
            problem = "it holds text that is not valid Unicode";
            return false;
        }
    }

    private static string? Text(Dictionary<string, string> members, string name, Action<string> keep, Func<string, string?>? check = null)
    {
        if (!members.TryGetValue(name, out var value))
        {
            return $"\"{name}\" is missing or not a text";
        }

        if (check?.Invoke(value) is { } wrong)
        {
            return $"\"{name}\" {wrong}";
        }

        keep(value);
        return null;
    }

    private static string? Amount(Dictionary<string, string> members, string name, int min, int max, Action<string> keep) =>
        Text(members, name, keep, v =>
            Digits().IsMatch(v) && int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
                ? null
                : $"is not a decimal number from {min} to {max}");

    private static string? Levels(Dictionary<string, string> members, string name, Action<string> keep, bool mayBeEmpty = true) =>
        Text(members, name, keep, v =>
            StarDigits().IsMatch(v) && (mayBeEmpty || v.Length > 0)
                ? null
                : $"is not a list of {(mayBeEmpty ? 0 : 1)} or more levels, the first {MAX_LEVELS} of 0 to 3 stars");

    [GeneratedRegex("^[0-9]{1,10}\\z")]
    private static partial Regex Digits();

    [GeneratedRegex("^(?:[0-3]{0,15}|[0-3]{15}[0-9]+)\\z")]
    private static partial Regex StarDigits();
}
