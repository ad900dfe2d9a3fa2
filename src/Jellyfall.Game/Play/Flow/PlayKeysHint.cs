using Jellyfall.Platform.Input;

namespace Jellyfall.Play.Flow;

/// <summary>
/// Writes the play keys' reminder for what the player used last: the keys as bound (1-5 when the boxes are on
/// the number row in order), or the pad's buttons in its own glyphs.
/// </summary>
public static class PlayKeysHint
{
    private static readonly GameKey[] Boxes = [GameKey.Slot1, GameKey.Slot2, GameKey.Slot3, GameKey.Slot4, GameKey.Slot5];
    private static readonly GameKey[] Items = [GameKey.Item1, GameKey.Item2];

    public static string Compose(string keyboardLine, string padLine, InputDevice device, InputBindings bindings)
    {
        var pad = device != InputDevice.Keyboard;
        string Glyph(GameKey role) => pad ? InputGlyphs.Button(bindings.ButtonOf(role), device) : InputGlyphs.Key(bindings.KeyOf(role));
        var boxes = !pad && Boxes.Select(bindings.KeyOf).SequenceEqual(["D1", "D2", "D3", "D4", "D5"])
            ? "1-5"
            : string.Join(" ", Boxes.Select(Glyph));
        return (pad ? padLine : keyboardLine)
            .Replace("{boxes}", boxes, StringComparison.Ordinal)
            .Replace("{items}", string.Join(" ", Items.Select(Glyph)), StringComparison.Ordinal)
            .Replace("{pause}", Glyph(GameKey.Pause), StringComparison.Ordinal)
            .Replace("{ok}", pad ? InputGlyphs.Button(PadButton.A, device) : "Enter", StringComparison.Ordinal);
    }
}
