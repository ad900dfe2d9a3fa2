using Jellyfall.AssetGen.Kit;

namespace Jellyfall.AssetGen.Atlas;

/// <summary>Where one sprite sits: its page, the pixel position of its top-left corner and its size in pixels.</summary>
internal sealed record AtlasPlacement(SpriteDef Sprite, int Page, int X, int Y, int Width, int Height);
