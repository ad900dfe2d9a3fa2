using System.Globalization;
using Jellyfall.Platform.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// The script of the test-only virtual pad, from <c>JELLYFALL_VIRTUAL_PAD</c>: its look (<c>xbox</c> or
/// <c>playstation</c>), then steps of a run time in seconds and a pad button to tap, or <c>unplug</c>, each
/// separated by semicolons: <c>xbox;3 Down;3.5 A;8 unplug</c>.
/// </summary>
internal sealed record VirtualPadScript(InputDevice Look, IReadOnlyList<(double At, string Step)> Steps)
{
    public const string VARIABLE = "JELLYFALL_VIRTUAL_PAD";
    public const string UNPLUG = "unplug";

    /// <summary>The script, null when the variable is unset; a step it cannot read is an error naming it.</summary>
    public static VirtualPadScript? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var look = parts[0] switch
        {
            "xbox" => InputDevice.XboxPad,
            "playstation" => InputDevice.PlayStationPad,
            _ => throw new FormatException($"{VARIABLE}: the pad's look must be xbox or playstation, not '{parts[0]}'"),
        };
        var steps = parts.Skip(1).Select(ParseStep).OrderBy(s => s.At).ToList();
        return new VirtualPadScript(look, steps);
    }

    private static (double At, string Step) ParseStep(string text)
    {
        var bits = text.Split(' ', 2, StringSplitOptions.TrimEntries);
        if (bits.Length != 2 || !double.TryParse(bits[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var at)
            || (bits[1] != UNPLUG && !Enum.TryParse<PadButton>(bits[1], out _)))
        {
            throw new FormatException($"{VARIABLE}: '{text}' is not 'SECONDS BUTTON' or 'SECONDS {UNPLUG}'");
        }

        return (at, bits[1]);
    }
}
