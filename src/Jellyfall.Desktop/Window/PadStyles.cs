using Jellyfall.Platform.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Which glyphs a pad has, from what SDL reports of it: a Sony pad (its name, or Sony's USB vendor 054c in its
/// GUID, stored low byte first) shows PlayStation shapes; every other pad is read with Xbox letters.
/// </summary>
internal static class PadStyles
{
    private static readonly string[] PlayStationNames = ["playstation", "dualshock", "dualsense", "ps3", "ps4", "ps5", "sony"];

    public static InputDevice Of(string? name, string? guid)
    {
        var lower = name?.ToLowerInvariant() ?? "";
        if (Array.Exists(PlayStationNames, lower.Contains))
        {
            return InputDevice.PlayStationPad;
        }

        // An SDL GUID: bus (2 bytes), CRC (2 bytes), vendor (2 bytes, little-endian), ...
        return guid is { Length: >= 12 } && guid.Substring(8, 4).Equals("4c05", StringComparison.OrdinalIgnoreCase)
            ? InputDevice.PlayStationPad
            : InputDevice.XboxPad;
    }
}
