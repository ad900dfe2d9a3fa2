using Jellyfall.Desktop.Assets;
using Jellyfall.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Draws pictures: a sprite (or a plain rectangle without one) tinted by its colour, cut by its fill amount,
/// and nine-sliced when it has a slice border. Unknown sprite names draw a placeholder rectangle.
/// </summary>
internal sealed class PictureDrawer : IDisposable
{
    private readonly AssetLibrary _assets;
    private readonly RadialFill _radial;

    public PictureDrawer(AssetLibrary assets, GraphicsDevice device)
    {
        _assets = assets;
        _radial = new RadialFill(device);
    }

    public void Draw(CanvasBatch batch, Picture picture, float opacity, float shade)
    {
        var amount = picture.FillAmount;
        var color = Tint.Of(picture.Color, opacity, shade);
        if (amount <= 0 || color.A == 0)
        {
            return;
        }

        var dest = CanvasRect.From(picture.LayoutRect);
        var image = Image(picture.Sprite, ref color, shade);
        if (amount < 1 && picture.FillMethod == FillMethod.Radial)
        {
            _radial.Draw(batch, image.Texture, dest, image.Source, color, amount);
        }
        else if (amount < 1)
        {
            DrawCut(batch, image, dest, color, amount, picture.FillMethod == FillMethod.Vertical);
        }
        else if (picture.SliceBorder > 0 && picture.Sprite is not null)
        {
            var scale = MathF.Abs(picture.Object.WorldScale.X);
            NineSlice.Draw(batch, image, dest, picture.SliceBorder * scale, picture.SliceBorder * _assets.Set.PixelsPerUnit, color);
        }
        else
        {
            batch.Draw(image.Texture, dest, image.Source, color);
        }
    }

    /// <summary>A sprite by name, or a plain rectangle: the white pixel (for no name) or a placeholder (for an unknown one).</summary>
    public SpriteImage Image(string? sprite, ref XnaColor color, float shade)
    {
        if (sprite is not null && _assets.TryGetPicture(sprite, out var image))
        {
            return image;
        }

        if (sprite is not null)
        {
            color = Tint.Of(Tint.Placeholder, color.A / 255f, shade);
        }

        return new SpriteImage(_assets.WhitePixel, new Rectangle(0, 0, 1, 1));
    }

    public void Dispose() => _radial.Dispose();

    // Horizontal fills grow from the left, vertical ones from the bottom: cut source and destination alike.
    private static void DrawCut(CanvasBatch batch, SpriteImage image, CanvasRect dest, XnaColor color, float amount, bool vertical)
    {
        var s = image.Source;
        if (vertical)
        {
            var height = dest.Height * amount;
            var sourceHeight = Math.Max(1, (int)MathF.Round(s.Height * amount));
            batch.Draw(image.Texture, dest with { Y = dest.Bottom - height, Height = height }, new Rectangle(s.X, s.Bottom - sourceHeight, s.Width, sourceHeight), color);
        }
        else
        {
            var sourceWidth = Math.Max(1, (int)MathF.Round(s.Width * amount));
            batch.Draw(image.Texture, dest with { Width = dest.Width * amount }, new Rectangle(s.X, s.Y, sourceWidth, s.Height), color);
        }
    }
}
