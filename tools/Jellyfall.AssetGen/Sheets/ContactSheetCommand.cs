/*
 * Writes two PNG files for judging the art by eye: a labelled grid of the sprites and a grid of
 * mock screens. Run has Layout place the sprites first, because the image height must be known
 * before Raster.Render is called, and then draws the cells in the callback. Screens does the same
 * with a fixed grid of five columns. Both share one SpritePainter and one optional font; without
 * the font the sheets are still written, but with no labels.
 */
using Jellyfall.AssetGen.Kit;
using SkiaSharp;

namespace Jellyfall.AssetGen.Sheets;

/// <summary>Draws every picture at its layout size with its name, and a second sheet of mock screens built from them.</summary>
internal static class ContactSheetCommand
{
    private const float SHEET_WIDTH = 1900;
    private const float GAP = 16;
    private const float LABEL = 22;

    public static int Run(string file)
    {
        var sprites = SpriteList.All();
        var painter = new SpritePainter(sprites);
        using var font = LabelFont();
        var (cells, height) = Layout(sprites, font);
        using var image = Raster.Render((int)SHEET_WIDTH, (int)(height + GAP), 1, canvas =>
        {
            canvas.Clear(new SKColor(236, 232, 242));
            foreach (var (sprite, x, y) in cells)
            {
                Checker(canvas, new SKRect(x, y, x + sprite.Width, y + sprite.Height));
                painter.TopLeft(canvas, sprite.Name, x, y);
                Label(canvas, font, sprite.Name, x, y + sprite.Height + 16);
            }
        });
        File.WriteAllBytes(file, Raster.EncodePng(image));
        Console.WriteLine($"contact sheet: {file} ({image.Width}x{image.Height})");

        // For sheet.png this gives sheet-screens.png in the same folder.
        var screensFile = Path.ChangeExtension(file, null) + "-screens.png";
        using var screens = Screens(painter, font);
        File.WriteAllBytes(screensFile, Raster.EncodePng(screens));
        Console.WriteLine($"mock screens: {screensFile} ({screens.Width}x{screens.Height})");
        return 0;
    }

    private static SKImage Screens(SpritePainter painter, SKFont? font)
    {
        var mocks = MockScreens.All(painter);
        // Rounds up to whole rows of five: 10 mocks give 14 / 5 = 2 rows, 11 give 3. Five columns
        // take 16 + 5 * 376 = 1896 units, just inside the sheet's width, so a wider mock would not
        // fit.
        var rows = (mocks.Count + 4) / 5;
        return Raster.Render((int)SHEET_WIDTH, (int)(rows * (MockScreens.HEIGHT + GAP + LABEL)), 1, canvas =>
        {
            canvas.Clear(new SKColor(236, 232, 242));
            for (var i = 0; i < mocks.Count; i++)
            {
                var x = GAP + (i % 5 * (MockScreens.WIDTH + GAP));
                var y = GAP + (i / 5 * (MockScreens.HEIGHT + GAP + LABEL));
                canvas.Save();
                canvas.Translate(x, y);
                // Set before the scale, so the clip is in sheet units; it cuts off art that
                // reaches past the mock's edges.
                canvas.ClipRect(new SKRect(0, 0, MockScreens.WIDTH, MockScreens.HEIGHT));
                canvas.Scale(MockScreens.WIDTH / 720f);
                mocks[i].Draw(canvas);
                canvas.Restore();
                Label(canvas, font, mocks[i].Title, x, y + MockScreens.HEIGHT + 16);
            }
        });
    }

    /// <summary>Cells in rows, each as wide as its sprite or its name, whichever is wider.</summary>
    private static (List<(SpriteDef Sprite, float X, float Y)> Cells, float Height) Layout(IReadOnlyList<SpriteDef> sprites, SKFont? font)
    {
        var cells = new List<(SpriteDef, float, float)>();
        float x = GAP, y = GAP, rowHeight = 0;
        foreach (var sprite in sprites)
        {
            // With no font the name measures 0, and the cell is still at least 110 wide.
            var w = Math.Max(sprite.Width, Math.Max(110, (font?.MeasureText(sprite.Name) ?? 0) + 6));
            // Wraps when the cell would pass 1884. The next row starts below the tallest sprite of
            // this one, plus the label strip and a gap.
            if (x + w > SHEET_WIDTH - GAP)
            {
                (x, y, rowHeight) = (GAP, y + rowHeight + GAP + LABEL, 0);
            }

            cells.Add((sprite, x, y));
            x += w + GAP;
            rowHeight = Math.Max(rowHeight, sprite.Height);
        }

        return (cells, y + rowHeight + LABEL);
    }

    private static void Checker(SKCanvas canvas, SKRect box)
    {
        using var dark = new SKPaint { Color = new SKColor(220, 214, 230) };
        for (var cy = box.Top; cy < box.Bottom; cy += 12)
        {
            // Odd rows start 12 units further right: at cy = Top + 12 the row index is 1, and 1 %
            // 2 * 12 = 12. The sheet's own colour shows between the dark squares.
            for (var cx = box.Left + ((int)((cy - box.Top) / 12) % 2 * 12); cx < box.Right; cx += 24)
            {
                canvas.DrawRect(new SKRect(cx, cy, Math.Min(cx + 12, box.Right), Math.Min(cy + 12, box.Bottom)), dark);
            }
        }
    }

    // The sheet is for people, not for the repository, so any installed font will do for its labels.
    private static SKFont? LabelFont()
    {
        const string DEJAVU = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        return File.Exists(DEJAVU) ? new SKFont(SKTypeface.FromFile(DEJAVU), 14) : null;
    }

    private static void Label(SKCanvas canvas, SKFont? font, string text, float x, float y)
    {
        if (font != null)
        {
            using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(60, 40, 80) };
            canvas.DrawText(text, x, y, font, ink);
        }
    }
}
