namespace Jellyfall.Core;

/// <summary>
/// The parsed progress of all six stage kinds, built once from the stored level lists and never
/// changed: entry i is the best star count of level i + 1, or -1 while that level is locked.
/// </summary>
public sealed class StageObject
{
    public const int LEVEL_COUNT = 15;
    public const int LOCKED = -1;

    /// <exception cref="StoredValueDamagedException">A level list holds a character that is not a digit.</exception>
    public StageObject(string? basiclevel, string? changelevel, string? blind1level, string? blind2level, string? mixedlevel, string? unlimitlevel)
    {
        BasicLevel = _parse(ContractsTables.STAGE_KIND_BASIC, basiclevel);
        ChangeLevel = _parse(ContractsTables.STAGE_KIND_CHANGE, changelevel);
        Blind1Level = _parse(ContractsTables.STAGE_KIND_BLIND1, blind1level);
        Blind2Level = _parse(ContractsTables.STAGE_KIND_BLIND2, blind2level);
        MixedLevel = _parse(ContractsTables.STAGE_KIND_MIXED, mixedlevel);
        UnlimitLevel = _parse(ContractsTables.STAGE_KIND_UNLIMINT, unlimitlevel);
    }

    public int[] BasicLevel { get; }

    public int[] ChangeLevel { get; }

    public int[] Blind1Level { get; }

    public int[] Blind2Level { get; }

    public int[] MixedLevel { get; }

    public int[] UnlimitLevel { get; }

    /// <returns>The kind's own array, or null for an unknown identifier.</returns>
    public int[]? GetLevelList(string key) => key switch
    {
        ContractsTables.STAGE_KIND_BASIC => BasicLevel,
        ContractsTables.STAGE_KIND_CHANGE => ChangeLevel,
        ContractsTables.STAGE_KIND_BLIND1 => Blind1Level,
        ContractsTables.STAGE_KIND_BLIND2 => Blind2Level,
        ContractsTables.STAGE_KIND_MIXED => MixedLevel,
        ContractsTables.STAGE_KIND_UNLIMINT => UnlimitLevel,
        _ => null,
    };

    /// <returns>How many levels of the kind are unlocked, 0 to 15; -1 for an unknown identifier.</returns>
    public int GetMaxLevel(string key) => GetLevelList(key) is { } list ? _getPlusLastIndex(list) + 1 : -1;

    /// <exception cref="FormatException">A read character is not a decimal digit.</exception>
    public static int[] _strToLevelList(string? levels)
    {
        var list = new int[LEVEL_COUNT];
        for (var i = 0; i < LEVEL_COUNT; i++)
        {
            if (levels is null || i >= levels.Length)
            {
                list[i] = LOCKED;
            }
            else if (char.IsAsciiDigit(levels[i]))
            {
                list[i] = levels[i] - '0';
            }
            else
            {
                throw new FormatException($"Level {i + 1} of a level list is not a digit.");
            }
        }

        return list;
    }

    /// <returns>Index of the last entry of the leading run of unlocked levels; -1 when the first is locked.</returns>
    public static int _getPlusLastIndex(int[] list)
    {
        var last = -1;
        while (last + 1 < list.Length && list[last + 1] >= 0)
        {
            last++;
        }

        return last;
    }

    private static int[] _parse(string key, string? levels)
    {
        try
        {
            return _strToLevelList(levels);
        }
        catch (FormatException e)
        {
            throw new StoredValueDamagedException(key, "is not a list of star digits", e);
        }
    }
}
