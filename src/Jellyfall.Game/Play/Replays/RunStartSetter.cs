using Jellyfall.Core;
using Jellyfall.Records;

namespace Jellyfall.Play.Replays;

/// <summary>What the player had at a run's start: read for a record, and put back for its replay.</summary>
public static class RunStartSetter
{
    // In the order of RunStart's fields.
    private static readonly string[] Keys =
    [
        ContractsTables.RESOURCE_HEART,
        ContractsTables.RESOURCE_BLOCK_RED, ContractsTables.RESOURCE_BLOCK_RED_LEVEL,
        ContractsTables.RESOURCE_BLOCK_YELLOW, ContractsTables.RESOURCE_BLOCK_YELLOW_LEVEL,
        ContractsTables.RESOURCE_BLOCK_GREEN, ContractsTables.RESOURCE_BLOCK_GREEN_LEVEL,
    ];

    public static RunStart Read(ResourceHandler resources)
    {
        var r = resources.GetResourcObject();
        return new RunStart(r.Heart, r.itemSkull, r.itemSkullLevel, r.itemMeat, r.itemMeatLevel, r.itemSnow, r.itemSnowLevel);
    }

    /// <summary>Sets every amount to the run's. Only for a replay, whose store is its own.</summary>
    public static void Apply(ResourceHandler resources, RunStart start)
    {
        var held = Read(resources).ToArray();
        var wanted = start.ToArray();
        for (var i = 0; i < Keys.Length; i++)
        {
            resources.SpendResource(Keys[i], held[i]);
            resources.AddResource(Keys[i], wanted[i]);
        }
    }
}
