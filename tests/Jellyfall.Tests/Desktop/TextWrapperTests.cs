using Jellyfall.Desktop.Rendering;

namespace Jellyfall.Tests.Desktop;

public sealed class TextWrapperTests
{
    // Every character measures 10, so a width of 100 holds ten of them.
    public static TheoryData<string, float, string[], float> Cases => new()
    {
        { "Catch the jelly", 150, ["Catch the jelly"], 1f },
        { "Catch the falling jelly", 100, ["Catch the", "falling", "jelly"], 1f },
        { "one\ntwo three", 100, ["one", "two three"], 1f },
        { "젤리를 맞혀 보세요!", 60, ["젤리를 맞혀", "보세요!"], 1f },
        { "", 100, [""], 1f },
        // A word exactly as wide as the text fits as it is.
        { "Maxed", 50, ["Maxed"], 1f },
        // A word a little too wide shrinks the text instead of breaking as "Maxe" / "d".
        { "Maxed", 45, ["Maxed"], 0.9f },
        // The widest word sets the shrink; the other words wrap at the shrunk width.
        { "Level upgraded to max", 72, ["Level", "upgraded", "to max"], 0.9f },
        // Down to the smallest shrink the word stays whole...
        { "Unlimited", 54, ["Unlimited"], 0.6f },
        // ...and only past it is the word broken, at full size.
        { "Unlimited", 53, ["Unlim", "ited"], 1f },
        { "/data/jellyfall/settings.db", 100, ["/data/jell", "yfall/sett", "ings.db"], 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_word_breaks_inside_only_when_it_cannot_shrink_to_fit(string text, float width, string[] expected, float shrink)
    {
        var lines = new List<string>();

        var drawnAt = TextWrapper.Wrap(text, width, s => s.Length * 10f, lines);

        Assert.Equal(expected, lines);
        Assert.Equal(shrink, drawnAt, 3);
        Assert.All(lines, line => Assert.True(line.Length * 10f * drawnAt <= width + 0.001f, $"'{line}' is wider than {width}"));
    }
}
