using Jellyfall.AssetGen.Kit;

namespace Jellyfall.AssetGen.Atlas;

/// <summary>Where one sprite sits: its page and the pixel position of its top-left corner.</summary>
internal sealed record AtlasPlacement(SpriteDef Sprite, int Page, int X, int Y);
