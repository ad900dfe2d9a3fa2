namespace Jellyfall.Scenes.Kit;

/// <summary>The few colours the scenes use for texts and plain shapes, so every screen shares one palette.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#4A2E5C");
    public static readonly Color SoftInk = Color.FromHex("#7A5A8C");
    public static readonly Color Light = Color.FromHex("#FFFFFF");
    public static readonly Color Outline = Color.FromHex("#5B3470");
    public static readonly Color Dim = Color.FromHex("#2A1638").WithAlpha(0.55f);
    public static readonly Color Gold = Color.FromHex("#FFC93C");
}
