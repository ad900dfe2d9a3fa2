namespace Jellyfall.Platform.Input;

/// <summary>
/// The play keys the player may move: which keyboard key (by the host's key name, such as "D1" or "Q") and
/// which pad button stands for each answer box, each item and pause. One key or button stands for one role
/// at most; a binding that would take another role's key is refused, naming that role.
/// </summary>
public sealed class InputBindings
{
    /// <summary>The roles that can be bound, in the order the settings show them.</summary>
    public static readonly IReadOnlyList<GameKey> Roles =
        [GameKey.Slot1, GameKey.Slot2, GameKey.Slot3, GameKey.Slot4, GameKey.Slot5, GameKey.Item1, GameKey.Item2, GameKey.Pause];

    /// <summary>Keys that keep their own meaning everywhere (moving and pressing the focus, back, the display mode, the keypad's boxes).</summary>
    public static readonly IReadOnlySet<string> ReservedKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        "Up", "Down", "Left", "Right", "Tab", "Enter", "Space", "Escape", "F11", "LeftShift", "RightShift",
        "NumPad1", "NumPad2", "NumPad3", "NumPad4", "NumPad5",
    };

    /// <summary>Pad buttons that keep their menu meaning in play too (back) or move nothing (the D-pad is the focus's).</summary>
    public static readonly IReadOnlySet<PadButton> ReservedButtons = new HashSet<PadButton> { PadButton.Back, PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right };

    public static readonly IReadOnlyDictionary<GameKey, string> DefaultKeys = new Dictionary<GameKey, string>
    {
        [GameKey.Slot1] = "D1", [GameKey.Slot2] = "D2", [GameKey.Slot3] = "D3", [GameKey.Slot4] = "D4", [GameKey.Slot5] = "D5",
        [GameKey.Item1] = "Q", [GameKey.Item2] = "W", [GameKey.Pause] = "P",
    };

    /// <summary>Both hands rest on the boxes: shoulders for the outer ones, X, A, B for the middle three; items on the triggers.</summary>
    public static readonly IReadOnlyDictionary<GameKey, PadButton> DefaultButtons = new Dictionary<GameKey, PadButton>
    {
        [GameKey.Slot1] = PadButton.LeftShoulder, [GameKey.Slot2] = PadButton.X, [GameKey.Slot3] = PadButton.A,
        [GameKey.Slot4] = PadButton.B, [GameKey.Slot5] = PadButton.RightShoulder,
        [GameKey.Item1] = PadButton.LeftTrigger, [GameKey.Item2] = PadButton.RightTrigger, [GameKey.Pause] = PadButton.Start,
    };

    private readonly Dictionary<GameKey, string> _keys = new(DefaultKeys);
    private readonly Dictionary<GameKey, PadButton> _buttons = new(DefaultButtons);

    /// <summary>Counts the changes (binds and resets), so prompts can tell when to write themselves again.</summary>
    public int Version { get; private set; }

    public string KeyOf(GameKey role) => _keys[role];

    public PadButton ButtonOf(GameKey role) => _buttons[role];

    public GameKey? RoleOfKey(string keyName) => Find(_keys, keyName);

    public GameKey? RoleOfButton(PadButton button) => Find(_buttons, button);

    /// <summary>Binds a key; refused (false) for a reserved key, or one another role has, which <paramref name="holder"/> names.</summary>
    public bool TryBindKey(GameKey role, string keyName, out GameKey? holder) => TryBind(_keys, role, keyName, ReservedKeys.Contains(keyName), out holder);

    /// <summary>Binds a pad button; refused (false) for a reserved button, or one another role has, which <paramref name="holder"/> names.</summary>
    public bool TryBindButton(GameKey role, PadButton button, out GameKey? holder) =>
        TryBind(_buttons, role, button, ReservedButtons.Contains(button), out holder);

    /// <summary>Whether a full set of keys (one per role, in <see cref="Roles"/> order) can be bound: each a key name, none reserved, none twice.</summary>
    public static bool CanBindKeys(IReadOnlyList<string> keys) =>
        keys.Count == Roles.Count && keys.Distinct(StringComparer.Ordinal).Count() == keys.Count
        && keys.All(k => k.Length is > 0 and <= 24 && char.IsAsciiLetter(k[0]) && k.All(char.IsAsciiLetterOrDigit) && !ReservedKeys.Contains(k));

    /// <summary>Whether a full set of pad buttons (one per role, in <see cref="Roles"/> order) can be bound: none reserved, none twice.</summary>
    public static bool CanBindButtons(IReadOnlyList<PadButton> buttons) =>
        buttons.Count == Roles.Count && buttons.Distinct().Count() == buttons.Count && !buttons.Any(ReservedButtons.Contains);

    /// <summary>Binds every role at once (from the player's stored choice); refused (false) and nothing changed unless both sets can be bound.</summary>
    public bool TrySetAll(IReadOnlyList<string> keys, IReadOnlyList<PadButton> buttons)
    {
        if (!CanBindKeys(keys) || !CanBindButtons(buttons))
        {
            return false;
        }

        for (var i = 0; i < Roles.Count; i++)
        {
            _keys[Roles[i]] = keys[i];
            _buttons[Roles[i]] = buttons[i];
        }

        Version++;
        return true;
    }

    public void Reset()
    {
        foreach (var role in Roles)
        {
            _keys[role] = DefaultKeys[role];
            _buttons[role] = DefaultButtons[role];
        }

        Version++;
    }

    private bool TryBind<T>(Dictionary<GameKey, T> table, GameKey role, T value, bool reserved, out GameKey? holder)
        where T : notnull
    {
        if (!table.ContainsKey(role))
        {
            throw new ArgumentException($"{role} cannot be bound.", nameof(role));
        }

        holder = Find(table, value);
        if (reserved || (holder is GameKey other && other != role))
        {
            return false;
        }

        holder = null;
        table[role] = value;
        Version++;
        return true;
    }

    private static GameKey? Find<T>(Dictionary<GameKey, T> table, T value)
        where T : notnull
    {
        foreach (var (role, bound) in table)
        {
            if (EqualityComparer<T>.Default.Equals(bound, value))
            {
                return role;
            }
        }

        return null;
    }
}
