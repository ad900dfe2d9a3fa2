/*
 * Checks that the JSON index of sprite pages is read into page names and regions, and that text
 * breaking its rules ends in a FormatException rather than a half-read index.
 */
using Jellyfall.Desktop.Assets;

namespace Jellyfall.Tests.Desktop;

public sealed class AtlasIndexTests
{
    [Fact]
    public void Pages_and_sprite_regions_are_read()
    {
        var index = AtlasIndex.Parse("""
            { "pages": ["atlas-0.png", "atlas-1.png"],
              "sprites": { "heart": { "page": 1, "x": 4, "y": 8, "w": 64, "h": 32 } } }
            """);

        Assert.Equal(["atlas-0.png", "atlas-1.png"], index.Pages);
        Assert.Equal(new AtlasRegion(1, 4, 8, 64, 32), index.Sprites["heart"]);
    }

    /// <summary>
    /// Beyond bad syntax, these break one rule each: pages must be present, a page name may not
    /// climb out of its folder, page 1 does not exist when there is one page, and a width of 0 is
    /// no region.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "sprites": {} }""")]
    [InlineData("""{ "pages": ["../../etc/passwd"], "sprites": {} }""")]
    [InlineData("""{ "pages": ["a.png"], "sprites": { "x": { "page": 1, "x": 0, "y": 0, "w": 1, "h": 1 } } }""")]
    [InlineData("""{ "pages": ["a.png"], "sprites": { "x": { "page": 0, "x": 0, "y": 0, "w": 0, "h": 1 } } }""")]
    public void A_damaged_index_is_refused(string json) =>
        Assert.Throws<FormatException>(() => AtlasIndex.Parse(json));
}
