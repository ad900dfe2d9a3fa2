namespace Jellyfall.Core;

/// <summary>A snapshot of the player's eight resources; changing it changes nothing stored.</summary>
public sealed record ResourceObject(
    int Diamond,
    int itemSkull,
    int itemSkullLevel,
    int itemMeat,
    int itemMeatLevel,
    int itemSnow,
    int itemSnowLevel,
    int Heart);
