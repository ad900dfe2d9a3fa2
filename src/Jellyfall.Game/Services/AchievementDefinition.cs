namespace Jellyfall.Services;

/// <summary>One achievement: its key in the device's record and its identifier at the service.</summary>
public sealed record AchievementDefinition(string LocalKey, string ServiceId);
