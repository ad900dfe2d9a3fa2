using System.Globalization;
using Jellyfall.Core;

namespace Jellyfall.Desktop.CommandLine;

/// <summary>Reads the values of --play KIND LEVEL into a stage kind identifier and a level number.</summary>
internal static class PlayLevelArgument
{
    public const string HELP_NAME = "KIND LEVEL";

    private const int LAST_LEVEL = StageObject.LEVEL_COUNT;

    /// <param name="level">1 to 15; none for unlimited, which always plays its one level.</param>
    /// <param name="error">Why the values were refused, naming what is accepted; null when they were read.</param>
    public static bool TryParse(string kind, string? level, out (string StageKind, int Level) choice, out string? error)
    {
        choice = default;
        var stageKind = kind.ToLowerInvariant() switch
        {
            "basic" => ContractsTables.STAGE_KIND_BASIC,
            "change" => ContractsTables.STAGE_KIND_CHANGE,
            "blind" => ContractsTables.STAGE_KIND_BLIND1,
            "mixed" => ContractsTables.STAGE_KIND_MIXED,
            "unlimited" => ContractsTables.STAGE_KIND_UNLIMINT,
            _ => null,
        };
        if (stageKind is null)
        {
            error = $"--play KIND is one of basic, change, blind, mixed, unlimited, not \"{kind}\".";
            return false;
        }

        if (stageKind == ContractsTables.STAGE_KIND_UNLIMINT)
        {
            // A level given here would be a mistaken idea of what the player is about to play.
            if (level is not null)
            {
                error = $"--play unlimited takes no LEVEL, not \"{level}\".";
                return false;
            }

            choice = (stageKind, LevelChoice.UNLIMITED_LEVEL);
            error = null;
            return true;
        }

        if (!int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number is < 1 or > LAST_LEVEL)
        {
            error = level is null
                ? $"--play {kind} needs a LEVEL from 1 to {LAST_LEVEL}."
                : $"--play LEVEL is a level from 1 to {LAST_LEVEL}, not \"{level}\".";
            return false;
        }

        choice = (stageKind, number);
        error = null;
        return true;
    }
}
