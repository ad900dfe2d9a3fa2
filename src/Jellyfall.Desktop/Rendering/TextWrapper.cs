namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines no wider than a width, at spaces and at its own line breaks. A word never breaks
/// inside while it fits or the text can shrink for it to fit: the widest word sets how far the whole text
/// shrinks, down to <see cref="MIN_SHRINK"/>; only a word too wide even then (a long path) is broken, into
/// full-width pieces.
/// </summary>
internal static class TextWrapper
{
    /// <summary>The smallest factor a text is shrunk to so that its widest word stays whole.</summary>
    public const float MIN_SHRINK = 0.6f;

    /// <returns>
    /// The factor the text is to be drawn at (1 or less): the lines, measured by <paramref name="measure"/>
    /// and scaled by it, are no wider than <paramref name="maxWidth"/>.
    /// </returns>
    public static float Wrap(string text, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var widest = WidestWord(text, measure);
        // Wrapping at the widest word's own width keeps that word whole, whatever the float rounding.
        var wrapWidth = widest > maxWidth && maxWidth / widest >= MIN_SHRINK ? widest : maxWidth;
        Break(text, wrapWidth, measure, lines);
        return wrapWidth > maxWidth ? maxWidth / wrapWidth : 1f;
    }

    private static float WidestWord(string text, Func<string, float> measure)
    {
        var widest = 0f;
        foreach (var word in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            widest = MathF.Max(widest, measure(word));
        }

        return widest;
    }

    private static void Break(string text, float maxWidth, Func<string, float> measure, List<string> lines)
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
