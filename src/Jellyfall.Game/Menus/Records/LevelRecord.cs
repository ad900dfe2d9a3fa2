using Jellyfall.Records;

namespace Jellyfall.Menus.Records;

/// <summary>One level on the records screen: its stars (-1: locked), and its best and last kept runs.</summary>
public sealed record LevelRecord(int Level, int Stars, RunRecord? Best, RunRecord? Last);
