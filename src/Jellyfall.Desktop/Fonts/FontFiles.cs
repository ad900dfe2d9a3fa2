namespace Jellyfall.Desktop.Fonts;

/// <summary>The fonts a run draws with: a Latin font (added first: it sets the line metrics) and, when found, a Hangul one.</summary>
internal sealed record FontFiles(string Latin, string? Hangul);
