using System.Runtime.CompilerServices;
using FontStashSharp;
using Jellyfall.Desktop.Fonts;
using Jellyfall.Platform.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaPoint = Microsoft.Xna.Framework.Point;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Draws texts with FontStashSharp. Glyphs are rasterised at the size they take on screen (line height in
/// canvas units times the canvas scale) and drawn at 1/scale, so the canvas matrix lands them pixel for
/// pixel and text stays sharp at any window size; large sizes snap to a few steps (<see cref="RasterSize"/>)
/// and are stretched by the rest, so a growing or shrinking text does not rasterise anew each frame. Lines
/// wrap at the widget's width and the block is centred vertically in its rectangle. An outline is the text
/// drawn first in copies offset around a circle, more copies the wider it is so its edge stays round; a faded
/// outlined text is drawn whole into a layer ahead of the frame (see <see cref="TextLayers"/>) that the frame
/// lays at once, so its copies do not show through each other.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    /// <summary>Outline offsets around the unit circle, for outlines of up to 2, 6 and more pixels.</summary>
    private static readonly XnaVector2[] NarrowRing = Ring(8);
    private static readonly XnaVector2[] MediumRing = Ring(16);
    private static readonly XnaVector2[] WideRing = Ring(32);

    private readonly FontSet _fontSet;
    private readonly FontSystem _fonts;
    private readonly ConditionalWeakTable<Text, WrappedText> _wrapped = new();
    private readonly float _lineHeightPerSize;
    private DynamicSpriteFont? _measuring;

    /// <param name="hangulAtOnce">Read the Hangul font now rather than for the first text that needs it (see <see cref="FontSet"/>).</param>
    public TextDrawer(FontFiles files, bool hangulAtOnce)
    {
        _fontSet = new FontSet(files, hangulAtOnce);
        _fonts = _fontSet.Fonts;

        // The first font's line height for a size: the factor from a wanted line height to a font size.
        _lineHeightPerSize = _fonts.GetFont(100).LineHeight / 100f;
    }

    /// <param name="layers">Where a faded outlined text was drawn ahead by <see cref="Prepare"/>.</param>
    public void Draw(CanvasBatch batch, Text text, float opacity, TextLayers layers)
    {
        if (!Shown(text, opacity))
        {
            return;
        }

        if (!Faded(text, opacity))
        {
            DrawOpaque(batch, text, opacity);
            return;
        }

        if (layers.Unfaded)
        {
            DrawOpaque(batch, text, 1f);
            return;
        }

        // A text with no layer lies wholly off the canvas.
        if (layers.TryFind(text, out var layer, out var pixels))
        {
            batch.Lay(layer, pixels, opacity);
        }
    }

    /// <summary>
    /// Draws a faded outlined text whole and opaque into a layer of its own, to be laid at its opacity when the
    /// frame is drawn: its outline's copies then fade as one picture instead of showing through each other.
    /// </summary>
    /// <param name="canvasPixels">The size of the canvas in the target the frame is drawn on.</param>
    public void Prepare(CanvasBatch batch, Text text, float opacity, TextLayers layers, float scale, XnaPoint canvasPixels)
    {
        if (!Shown(text, opacity) || !Faded(text, opacity))
        {
            return;
        }

        // Glyphs may reach past the rectangle (tall lines, the outline): a margin of one line keeps them.
        var margin = (text.FontSize + text.OutlineWidth) * MathF.Abs(text.Object.WorldScale.Y);
        var area = CanvasRect.From(text.LayoutRect).Grown(margin);
        var pixels = XnaRectangle.Intersect(
            new XnaRectangle(
                (int)MathF.Floor(area.X * scale) - 1,
                (int)MathF.Floor(area.Y * scale) - 1,
                (int)MathF.Ceiling(area.Width * scale) + 2,
                (int)MathF.Ceiling(area.Height * scale) + 2),
            new XnaRectangle(XnaPoint.Zero, canvasPixels));
        if (pixels.Width <= 0 || pixels.Height <= 0)
        {
            return;
        }

        batch.BeginLayer(layers.Begin(text, pixels), pixels.Location, scale);
        DrawOpaque(batch, text, 1f);
        batch.End();
    }

    /// <summary>
    /// The canvas area a text's glyphs (and outline) may cover when drawn at <paramref name="scale"/> pixels
    /// per unit: its lines where they are laid, grown by the outline and half a line for glyphs that reach
    /// past their line.
    /// </summary>
    public CanvasRect Bounds(Text text, float scale)
    {
        var layout = Lay(text, scale);
        var (left, top, right, bottom) = (float.MaxValue, layout.Top, float.MinValue, layout.Top + layout.Step * layout.Wrapped.Lines.Count);
        for (var i = 0; i < layout.Wrapped.Lines.Count; i++)
        {
            var x = layout.LineX(i, text.Alignment);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + layout.Wrapped.LineWidths[i] * layout.Unit);
        }

        var margin = text.OutlineWidth * MathF.Abs(text.Object.WorldScale.Y) + layout.Step / 2;
        return left > right ? default : new CanvasRect(left, top, right - left, bottom - top).Grown(margin);
    }

    public void Dispose() => _fontSet.Dispose();

    private static bool Shown(Text text, float opacity) => text.Value.Length > 0 && Tint.Of(text.Color, opacity).A > 0;

    /// <summary>An outlined text seen through: drawn through a layer, not in place.</summary>
    private static bool Faded(Text text, float opacity) => opacity < 1 && text.OutlineColor is not null && text.OutlineWidth > 0;

    private static XnaVector2[] Ring(int count) =>
        Enumerable.Range(0, count).Select(i => new XnaVector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count))).ToArray();

    private void DrawOpaque(CanvasBatch batch, Text text, float opacity)
    {
        var color = Tint.Of(text.Color, opacity);
        var layout = Lay(text, batch.Scale);
        if (text.OutlineColor is Color outline && text.OutlineWidth > 0)
        {
            var outlineColor = Tint.Of(outline, opacity);
            var width = text.OutlineWidth * MathF.Abs(text.Object.WorldScale.Y);
            var pixels = width * batch.Scale;
            var ring = pixels <= 2 ? NarrowRing : pixels <= 6 ? MediumRing : WideRing;
            foreach (var direction in ring)
            {
                DrawLines(batch, layout, text.Alignment, outlineColor, direction * width);
            }
        }

        DrawLines(batch, layout, text.Alignment, color, XnaVector2.Zero);
    }

    /// <summary>Where a text's lines go at <paramref name="scale"/> pixels per canvas unit, and the font that draws them.</summary>
    private TextLayout Lay(Text text, float scale)
    {
        var rect = CanvasRect.From(text.LayoutRect);
        var lineHeight = text.FontSize * MathF.Abs(text.Object.WorldScale.Y);
        var (pixelSize, stretch) = RasterSize.For(lineHeight * scale / _lineHeightPerSize);
        var font = _fonts.GetFont(pixelSize);
        // Canvas units per font pixel: 1/scale lands the glyphs pixel for pixel, stretch makes up the snap.
        var unit = stretch / scale;
        var wrapped = Wrap(text, font, rect.Width / unit, pixelSize);
        // A text shrunk so its widest word stays whole is drawn smaller by that factor.
        unit *= wrapped.Shrink;
        var step = font.LineHeight * unit;
        return new TextLayout(font, wrapped, rect, rect.Y + (rect.Height - step * wrapped.Lines.Count) / 2, step, unit);
    }

    private static void DrawLines(CanvasBatch batch, in TextLayout layout, TextAlignment alignment, XnaColor color, XnaVector2 offset)
    {
        var glyphScale = new XnaVector2(layout.Unit);
        for (var i = 0; i < layout.Wrapped.Lines.Count; i++)
        {
            var position = new XnaVector2(layout.LineX(i, alignment), layout.Top + i * layout.Step) + offset;
            layout.Font.DrawText(batch.Sprites, layout.Wrapped.Lines[i], position, color, scale: glyphScale);
        }
    }

    /// <param name="maxPixels">The width to wrap at, in pixels of <paramref name="font"/>.</param>
    private WrappedText Wrap(Text text, DynamicSpriteFont font, float maxPixels, int pixelSize)
    {
        var wrapped = _wrapped.GetOrCreateValue(text);
        if (wrapped.Fits(text.Value, maxPixels, pixelSize))
        {
            return wrapped;
        }

        // Before any of its glyphs is looked up: a glyph found missing would stay missing.
        _fontSet.Cover(text.Value);
        _measuring = font;
        wrapped.Shrink = TextWrapper.Wrap(text.Value, maxPixels, MeasurePixels, wrapped.Lines);
        wrapped.LineWidths.Clear();
        foreach (var line in wrapped.Lines)
        {
            wrapped.LineWidths.Add(MeasurePixels(line));
        }

        wrapped.Value = text.Value;
        wrapped.MaxPixels = maxPixels;
        wrapped.PixelSize = pixelSize;
        return wrapped;
    }

    private float MeasurePixels(string line) => _measuring!.MeasureString(line).X;
}
