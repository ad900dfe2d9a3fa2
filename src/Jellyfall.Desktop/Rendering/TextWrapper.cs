namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines no wider than a width: at spaces where it can, inside a word only when the word
/// alone is too wide; explicit line breaks are kept.
/// </summary>
internal static class TextWrapper
{
    public static void Wrap(string text, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var current = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (measure(candidate) <= maxWidth)
                {
                    current = candidate;
                    continue;
                }

                if (current.Length > 0)
                {
                    lines.Add(current);
                }

                current = BreakLongWord(word, maxWidth, measure, lines);
            }

            lines.Add(current);
        }
    }

    /// <summary>Adds full-width pieces of a too-wide word and returns the rest, which starts the next line.</summary>
    private static string BreakLongWord(string word, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var start = 0;
        while (measure(word[start..]) > maxWidth)
        {
            var end = start + 1;
            while (end < word.Length && measure(word[start..(end + 1)]) <= maxWidth)
            {
                end++;
            }

            lines.Add(word[start..end]);
            start = end;
        }

        return word[start..];
    }
}
