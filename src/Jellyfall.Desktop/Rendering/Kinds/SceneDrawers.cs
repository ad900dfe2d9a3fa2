namespace Jellyfall.Desktop.Rendering.Kinds;

/// <summary>The drawers the kinds draw and measure with: they hold the fonts, the pictures and the GPU's helpers.</summary>
internal sealed record SceneDrawers(PictureDrawer Pictures, TextDrawer Texts, EffectDrawer Effects);
