namespace Jellyfall.Menus.Records;

/// <summary>The widgets of one level on the records screen.</summary>
public sealed record LevelCell(Button Button, Text Level, Picture[] Stars, Text Best, Text Last);
