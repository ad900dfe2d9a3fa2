namespace Jellyfall.AssetGen.Art;

/// <summary>What floats in the sky of a background; each stage kind gets its own so the kinds feel distinct.</summary>
internal enum Scenery
{
    Clouds,
    Diamonds,
    Stars,
    Bubbles,
    Planets,
    Candy,
    Rays,
}
