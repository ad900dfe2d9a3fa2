using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Assets;

/// <summary>
/// Gives a loaded picture its smaller mip levels, so sprites drawn well below their stored size (small
/// windows) are filtered instead of sparkling. The levels come from drawing it once into a mipmapped render
/// target, which the device fills in when the target is released.
/// </summary>
internal static class MipmappedTexture
{
    public static Texture2D From(GraphicsDevice device, SpriteBatch batch, Texture2D source)
    {
        var target = new RenderTarget2D(device, source.Width, source.Height, true, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        device.SetRenderTarget(target);
        device.Clear(Color.Transparent);
        batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
        batch.Draw(source, Vector2.Zero, Color.White);
        batch.End();
        device.SetRenderTarget(null);
        return target;
    }
}
