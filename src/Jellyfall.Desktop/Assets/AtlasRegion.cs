namespace Jellyfall.Desktop.Assets;

/// <summary>Where a sprite lies in the atlas: its page and pixel rectangle.</summary>
internal readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height);
