using System.Globalization;

namespace Jellyfall.Core;

/// <summary>
/// The stage kind and level chosen for play, kept in the root's scene parameter table. Every scene that
/// reads or writes the choice goes through here, so the text in the table is parsed in one place.
/// </summary>
public static class LevelChoice
{
    /// <summary>Unlimited has no levels to choose; it always plays with this level's settings.</summary>
    public const int UNLIMITED_LEVEL = 7;

    /// <summary>The current stage kind; null when none has been chosen yet.</summary>
    public static string? Kind() => Root().GetEnviroment(ConstantEnviroment.CURRENT_STAGE_KEY);

    /// <summary>The current play level.</summary>
    /// <exception cref="InvalidOperationException">The current play level is not set.</exception>
    /// <exception cref="FormatException">The current play level is not a decimal number.</exception>
    public static int Level()
    {
        var text = Root().GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL)
            ?? throw new InvalidOperationException("The current play level must be set before it is read.");
        return TryParse(text, out var level)
            ? level
            : throw new FormatException($"The current play level \"{text}\" is not a decimal number.");
    }

    public static bool IsUnlimited() => Kind() == ContractsTables.STAGE_KIND_UNLIMINT;

    /// <summary>The first Basic level is the guided one.</summary>
    public static bool IsTutorial() =>
        Kind() == ContractsTables.STAGE_KIND_BASIC
        && TryParse(Root().GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL), out var level)
        && level == 1;

    /// <summary>Chooses a stage kind and a level of it.</summary>
    public static void Set(string kind, int level)
    {
        SetKind(kind);
        SetLevel(level);
    }

    /// <summary>Chooses a stage kind and keeps the current level text as it is.</summary>
    public static void SetKind(string kind) => Root().SetEnviremont(ConstantEnviroment.CURRENT_STAGE_KEY, kind);

    /// <summary>Chooses another level of the current stage kind.</summary>
    public static void SetLevel(int level) =>
        Root().SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, level.ToString(CultureInfo.InvariantCulture));

    // Only the text SetLevel writes counts: "01" is no level, so the rules and the tutorial never disagree about it.
    private static bool TryParse(string? text, out int level) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out level)
        && level.ToString(CultureInfo.InvariantCulture) == text;

    private static GameController Root() => GameController.GetInstance();
}
