namespace Jellyfall.Texts;

/// <summary>What the achievements screen says of one achievement: its name and what earns it.</summary>
public sealed record AchievementCaption(string Name, string Description);
