using Jellyfall.Desktop.Rendering;

namespace Jellyfall.Tests.Desktop;

public sealed class TextWrapperTests
{
    [Theory]
    [InlineData("Catch the jelly", 150, new[] { "Catch the jelly" })]
    [InlineData("Catch the falling jelly", 100, new[] { "Catch the", "falling", "jelly" })]
    [InlineData("one\ntwo three", 100, new[] { "one", "two three" })]
    [InlineData("젤리를 맞혀 보세요!", 60, new[] { "젤리를 맞혀", "보세요!" })]
    [InlineData("/data/jellyfall/settings.db", 100, new[] { "/data/jell", "yfall/sett", "ings.db" })]
    [InlineData("", 100, new[] { "" })]
    public void Lines_break_at_spaces_and_inside_a_word_only_when_it_is_too_wide(string text, float width, string[] expected)
    {
        var lines = new List<string>();

        TextWrapper.Wrap(text, width, s => s.Length * 10f, lines);

        Assert.Equal(expected, lines);
    }
}
