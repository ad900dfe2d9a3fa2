using Jellyfall.Core;

namespace Jellyfall.Menus;

/// <summary>The names players read for the stage kinds.</summary>
public static class StageKindNames
{
    /// <exception cref="ArgumentException">The identifier is not one of the stage kinds a player can choose.</exception>
    public static string Of(string kind) => kind switch
    {
        ContractsTables.STAGE_KIND_BASIC => "Basic",
        ContractsTables.STAGE_KIND_CHANGE => "Change",
        ContractsTables.STAGE_KIND_BLIND1 => "Blind",
        ContractsTables.STAGE_KIND_MIXED => "Mixed",
        ContractsTables.STAGE_KIND_UNLIMINT => "Unlimited",
        _ => throw new ArgumentException($"'{kind}' is not a stage kind a player can choose.", nameof(kind)),
    };
}
