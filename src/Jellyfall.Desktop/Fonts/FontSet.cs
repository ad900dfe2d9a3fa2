using System.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Jellyfall.Desktop.Fonts;

/// <summary>
/// The fonts texts are drawn with: the Latin font first (it sets the line metrics), then the Hangul one. The
/// Hangul font is a large file that an English run rarely needs, so unless the run asks for it at once it is
/// read only when a text holds a character the Latin font lacks (<see cref="Cover"/>), before any glyph of
/// that text is looked up: each glyph then comes from the same font, and looks the same, as when both fonts
/// are added at the start.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private readonly IFontSource _latin;
    private string? _pendingHangul;

    /// <param name="hangulAtOnce">Add the Hangul font now (a Korean run shows it on its first screen).</param>
    public FontSet(FontFiles files, bool hangulAtOnce)
    {
        var latin = File.ReadAllBytes(files.Latin);
        Fonts.AddFont(latin);
        // A second reading of the same bytes, to ask which characters the Latin font has.
        _latin = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(latin);
        _pendingHangul = files.Hangul;
        if (hangulAtOnce)
        {
            AddHangul();
        }
    }

    public FontSystem Fonts { get; } = new();

    /// <summary>Whether a Hangul font was found and is not added yet.</summary>
    public bool HangulPending => _pendingHangul is not null;

    /// <summary>Adds the Hangul font if <paramref name="text"/> needs a character the Latin font does not have.</summary>
    public void Cover(string text)
    {
        if (_pendingHangul is not null && !LatinHasAll(text))
        {
            AddHangul();
        }
    }

    public void Dispose()
    {
        Fonts.Dispose();
        _latin.Dispose();
    }

    private bool LatinHasAll(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // Line breaks and other controls are laid out, never drawn as glyphs.
            if (!Rune.IsControl(rune) && _latin.GetGlyphId(rune.Value) is null)
            {
                return false;
            }
        }

        return true;
    }

    private void AddHangul()
    {
        if (_pendingHangul is { } file)
        {
            Fonts.AddFont(File.ReadAllBytes(file));
            _pendingHangul = null;
        }
    }
}
