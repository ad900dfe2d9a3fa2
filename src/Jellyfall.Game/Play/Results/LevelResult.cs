namespace Jellyfall.Play.Results;

/// <summary>How a level ended: won with some stars, or lost (no stars).</summary>
public readonly record struct LevelResult(bool Won, int Stars);
