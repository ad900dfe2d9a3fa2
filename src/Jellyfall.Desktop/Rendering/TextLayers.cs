using Jellyfall.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// The faded outlined texts of one frame, each drawn whole and opaque into a transparent render target of its
/// own before the frame is drawn (see <see cref="SceneRenderer.Prepare"/>), so the frame lays each at its
/// opacity without leaving the target it draws on: a MonoGame target left and bound again within a frame
/// comes back cleared, and with it everything drawn before the text. Targets are kept for the next frame
/// and grow in steps, so a text that grows or shrinks does not make one every frame.
/// </summary>
internal sealed class TextLayers : IDisposable
{
    private const int SIZE_STEP = 64;

    private readonly GraphicsDevice _device;
    private readonly List<(Text Text, Rectangle Pixels, RenderTarget2D Target)> _layers = new();
    private int _count;

    public TextLayers(GraphicsDevice device) => _device = device;

    /// <summary>Texts prepared for this frame.</summary>
    public int Count => _count;

    /// <summary>
    /// Has the texts drawn in place at full opacity instead of laid at their own: the frame as it would be
    /// without the fades, which must match the faded one everywhere but at the texts (see <see cref="Pixels"/>).
    /// </summary>
    public bool Unfaded { get; set; }

    /// <summary>The canvas pixels the <paramref name="index"/>th text's layer covers: all it may change.</summary>
    public Rectangle Pixels(int index) => _layers[index].Pixels;

    /// <summary>Forgets the last frame's texts; their targets are reused.</summary>
    public void Restart() => _count = 0;

    /// <summary>Lets go of the targets no text of this frame took.</summary>
    public void Trim()
    {
        for (var i = _layers.Count - 1; i >= _count; i--)
        {
            _layers[i].Target.Dispose();
            _layers.RemoveAt(i);
        }
    }

    /// <summary>Binds a cleared transparent target for <paramref name="text"/>, at least as large as <paramref name="pixels"/>.</summary>
    /// <param name="pixels">The canvas pixels the text's layer covers; its top left corner is the target's.</param>
    public RenderTarget2D Begin(Text text, Rectangle pixels)
    {
        var target = _count < _layers.Count ? _layers[_count].Target : null;
        if (target is null || target.Width < pixels.Width || target.Height < pixels.Height)
        {
            target?.Dispose();
            target = new RenderTarget2D(_device, Stepped(pixels.Width), Stepped(pixels.Height), false, SurfaceFormat.Color, DepthFormat.None);
        }

        if (_count < _layers.Count)
        {
            _layers[_count] = (text, pixels, target);
        }
        else
        {
            _layers.Add((text, pixels, target));
        }

        _count++;
        _device.SetRenderTarget(target);
        _device.Clear(Microsoft.Xna.Framework.Color.Transparent);
        return target;
    }

    /// <summary>The layer prepared for <paramref name="text"/> this frame, and the canvas pixels it covers.</summary>
    public bool TryFind(Text text, out Texture2D layer, out Rectangle pixels)
    {
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_layers[i].Text, text))
            {
                (layer, pixels) = (_layers[i].Target, _layers[i].Pixels);
                return true;
            }
        }

        (layer, pixels) = (null!, Rectangle.Empty);
        return false;
    }

    public void Dispose()
    {
        _count = 0;
        Trim();
    }

    private static int Stepped(int pixels) => (Math.Max(pixels, 1) + SIZE_STEP - 1) / SIZE_STEP * SIZE_STEP;
}
