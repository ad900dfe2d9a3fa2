using System.Globalization;
using Jellyfall.Core;

namespace Jellyfall.Play;

/// <summary>The stage kind and level the menus hand to the play scene, read the same way wherever play needs them.</summary>
public static class PlayParameters
{
    /// <summary>Unlimited has no levels to choose; it always plays with this level's settings.</summary>
    public const int UNLIMITED_LEVEL = 7;

    /// <summary>The current play level.</summary>
    /// <exception cref="InvalidOperationException">The current play level is not set.</exception>
    /// <exception cref="FormatException">The current play level is not a decimal number.</exception>
    public static int CurrentLevel()
    {
        var text = GameController.GetInstance().GetEnviroment(ConstantEnviroment.CURRENT_PLAY_LEVEL)
            ?? throw new InvalidOperationException("The current play level must be set before the play scene reads it.");
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level)
            ? level
            : throw new FormatException($"The current play level \"{text}\" is not a decimal number.");
    }

    public static bool IsUnlimited() =>
        GameController.GetInstance().GetEnviroment(ConstantEnviroment.CURRENT_STAGE_KEY) == ContractsTables.STAGE_KIND_UNLIMINT;
}
