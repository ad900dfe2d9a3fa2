using Jellyfall.Platform.Input;

namespace Jellyfall.Core;

/// <summary>
/// The player's play keys and pad buttons, kept as two comma lists (one name per bindable role, in order).
/// Absent, the defaults hold. The settings file is checked whole at start (<see cref="StoredEntries"/>), so a
/// list read here can be bound; one that still cannot is left unbound and the defaults stay.
/// </summary>
public sealed class ControlsHandler
{
    internal ControlsHandler()
    {
    }

    /// <summary>Puts the stored choice (or the defaults) into <paramref name="bindings"/>.</summary>
    public void ApplyTo(InputBindings bindings)
    {
        var keys = HandlerTables.GetString(ContractsTables.PLAY_KEYS);
        var buttons = HandlerTables.GetString(ContractsTables.PLAY_BUTTONS);
        if (keys is null || buttons is null || ParseButtons(buttons) is not { } padButtons || !bindings.TrySetAll(keys.Split(','), padButtons))
        {
            bindings.Reset();
        }
    }

    public void Save(InputBindings bindings)
    {
        HandlerTables.SetStrings(
        [
            new(ContractsTables.PLAY_KEYS, string.Join(',', InputBindings.Roles.Select(bindings.KeyOf))),
            new(ContractsTables.PLAY_BUTTONS, string.Join(',', InputBindings.Roles.Select(bindings.ButtonOf))),
        ]);
    }

    /// <summary>Whether a stored key list is one the bindings would take.</summary>
    public static bool IsKeyList(string text) => InputBindings.CanBindKeys(text.Split(','));

    /// <summary>Whether a stored button list is one the bindings would take.</summary>
    public static bool IsButtonList(string text) => ParseButtons(text) is { } buttons && InputBindings.CanBindButtons(buttons);

    private static PadButton[]? ParseButtons(string text)
    {
        var names = text.Split(',');
        var buttons = new PadButton[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // Names only: a number would parse as any value of the enum.
            if (names[i].Length == 0 || !char.IsAsciiLetter(names[i][0]) || !Enum.TryParse(names[i], out buttons[i]) || !Enum.IsDefined(buttons[i]))
            {
                return null;
            }
        }

        return buttons;
    }
}
