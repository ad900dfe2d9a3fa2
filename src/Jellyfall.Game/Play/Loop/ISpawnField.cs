using System.Diagnostics.CodeAnalysis;
using Jellyfall.Play.JellyQueue;

namespace Jellyfall.Play.Loop;

/// <summary>What the spawner sees of the field: the records still to drop, the interval and the stop flag.</summary>
internal interface ISpawnField
{
    bool isStop { get; }

    float createTerm { get; }

    int RecordsLeft { get; }

    bool TryTakeNext([NotNullWhen(true)] out Block? record);
}
