/*
 * Holds the data that BackgroundArt.Draw turns into backdrops, one record for each screen. The
 * colours fill the sky, glow and hills, and the seed starts the random sequence that shapes the
 * hills and is passed on to the scenery. Nothing is drawn here.
 */
using SkiaSharp;

namespace Jellyfall.AssetGen.Art;

/// <summary>The palette and scenery of one screen: sky gradient, two rows of hills, and what floats in the air.</summary>
internal sealed record BackgroundTheme(
    string Name,
    SKColor SkyTop,
    SKColor SkyBottom,
    SKColor HillBack,
    SKColor HillFront,
    SKColor Glow,
    Scenery Air,
    uint Seed)
{
    /// <summary>
    /// The arguments are positional and six of them are colours, so two swapped colours would still
    /// compile. Each theme has its own seed, 11 to 17; the same seed gives the same hills on each
    /// run, and a changed one reshapes them.
    /// </summary>
    public static readonly IReadOnlyList<BackgroundTheme> All =
    [
        new("basic", Tone.Hex("#7CCBFF"), Tone.Hex("#D8F4FF"), Tone.Hex("#9EE08A"), Tone.Hex("#62C258"), Tone.Hex("#FFF6C2"), Scenery.Clouds, 11),
        new("change", Tone.Hex("#FF9D8A"), Tone.Hex("#FFE0B0"), Tone.Hex("#FFC183"), Tone.Hex("#F2945E"), Tone.Hex("#FFF1C9"), Scenery.Diamonds, 12),
        new("blind", Tone.Hex("#24245E"), Tone.Hex("#6A58B0"), Tone.Hex("#4A3F8C"), Tone.Hex("#33296B"), Tone.Hex("#FFF4C4"), Scenery.Stars, 13),
        new("mixed", Tone.Hex("#1FB3C7"), Tone.Hex("#A6F0E4"), Tone.Hex("#3FC4A4"), Tone.Hex("#1E9C8C"), Tone.Hex("#E8FFFA"), Scenery.Bubbles, 14),
        new("unlimited", Tone.Hex("#3A1C72"), Tone.Hex("#D2489C"), Tone.Hex("#7E3AA6"), Tone.Hex("#5A2682"), Tone.Hex("#FFD9F2"), Scenery.Planets, 15),
        new("menu", Tone.Hex("#FFC9E1"), Tone.Hex("#E4D8FF"), Tone.Hex("#FFE1EF"), Tone.Hex("#F7B8D6"), Tone.Hex("#FFFFFF"), Scenery.Candy, 16),
        new("loading", Tone.Hex("#FFE59E"), Tone.Hex("#FFC4D6"), Tone.Hex("#FFD2A8"), Tone.Hex("#FFB3B8"), Tone.Hex("#FFFFFF"), Scenery.Rays, 17),
    ];
}
