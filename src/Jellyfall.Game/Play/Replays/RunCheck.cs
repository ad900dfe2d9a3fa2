using Jellyfall.Core;
using Jellyfall.Records;

namespace Jellyfall.Play.Replays;

/// <summary>
/// Whether the play scene can take a run as it stands: a stage kind it plays, a level of it, amounts a player
/// can have, and moves in order, each one the scene can make. A run that fails is refused before a frame plays.
/// </summary>
public static class RunCheck
{
    private static readonly string[] PlayedKinds =
    [
        ContractsTables.STAGE_KIND_BASIC, ContractsTables.STAGE_KIND_CHANGE, ContractsTables.STAGE_KIND_BLIND1,
        ContractsTables.STAGE_KIND_MIXED, ContractsTables.STAGE_KIND_UNLIMINT,
    ];

    /// <summary>What the level cannot take, or null when it can take the whole run.</summary>
    public static string? Problem(RunRecord run)
    {
        if (!PlayedKinds.Contains(run.Kind))
        {
            return $"it is of a stage kind this game does not play (\"{run.Kind}\")";
        }

        var unlimited = run.Kind == ContractsTables.STAGE_KIND_UNLIMINT;
        if (unlimited ? run.Level != LevelChoice.UNLIMITED_LEVEL : run.Level is < 1 or > StageObject.LEVEL_COUNT)
        {
            return $"its level {run.Level} is not a level of its stage kind";
        }

        if (run.Start.ToArray().Any(n => n < 0) || run.Start.Hearts is < 1 or > ResourceHandler.MAX_HEART)
        {
            return "it starts with amounts no player can have";
        }

        var last = 0;
        foreach (var input in run.Inputs)
        {
            if (input.Step < last || input.Step > run.Result.EndStep)
            {
                return $"its move at frame {input.Step} is out of order";
            }

            last = input.Step;
            if (input.Move == RunMove.Box && input.Box is < 0 or > 4 || input.Move == RunMove.Button && !RunButtons.Paths.Contains(input.Button ?? ""))
            {
                return $"its move at frame {input.Step} touches what the level does not have";
            }
        }

        return null;
    }

    /// <summary>A run's text read and checked whole.</summary>
    /// <exception cref="ReplayRefusedException">The text is not a run this build can play, with the reason.</exception>
    public static RunRecord Read(string text)
    {
        var run = RunRecordFormat.Parse(text);
        return Problem(run) is { } problem ? throw new ReplayRefusedException(problem) : run;
    }
}
