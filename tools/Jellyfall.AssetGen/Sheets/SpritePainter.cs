using Jellyfall.AssetGen.Kit;
using SkiaSharp;

namespace Jellyfall.AssetGen.Sheets;

/// <summary>Draws kit sprites by name at layout size, the way the game places them (centred on a point).</summary>
internal sealed class SpritePainter(IReadOnlyList<SpriteDef> sprites)
{
    private readonly Dictionary<string, SpriteDef> _byName = sprites.ToDictionary(s => s.Name);

    public SpriteDef this[string name] => _byName[name];

    public void Centred(SKCanvas canvas, string name, float x, float y, float scale = 1)
    {
        var sprite = _byName[name];
        TopLeft(canvas, name, x - (sprite.Width * scale / 2), y - (sprite.Height * scale / 2), scale);
    }

    public void TopLeft(SKCanvas canvas, string name, float x, float y, float scale = 1)
    {
        var sprite = _byName[name];
        canvas.Save();

        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.ClipRect(new SKRect(0, 0, sprite.Width, sprite.Height));
        sprite.Draw(canvas);
        canvas.Restore();
    }

    /// <summary>Left part of a sprite only, as a picture with a horizontal fill amount shows it.</summary>
    public void Filled(SKCanvas canvas, string name, float x, float y, float fill)
    {
        var sprite = _byName[name];
        canvas.Save();
        canvas.ClipRect(new SKRect(x, y, x + (sprite.Width * fill), y + sprite.Height));
        TopLeft(canvas, name, x, y);
        canvas.Restore();
    }
}
