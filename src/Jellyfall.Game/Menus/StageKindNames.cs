using Jellyfall.Core;
using Jellyfall.Texts;

namespace Jellyfall.Menus;

/// <summary>The names players read for the stage kinds.</summary>
public static class StageKindNames
{
    /// <exception cref="ArgumentException">The identifier is not one of the stage kinds a player can choose.</exception>
    public static string Of(string kind, Labels labels) => kind switch
    {
        ContractsTables.STAGE_KIND_BASIC => labels.StageBasic,
        ContractsTables.STAGE_KIND_CHANGE => labels.StageChange,
        ContractsTables.STAGE_KIND_BLIND1 => labels.StageBlind,
        ContractsTables.STAGE_KIND_MIXED => labels.StageMixed,
        ContractsTables.STAGE_KIND_UNLIMINT => labels.StageUnlimited,
        _ => throw new ArgumentException($"'{kind}' is not a stage kind a player can choose.", nameof(kind)),
    };
}
