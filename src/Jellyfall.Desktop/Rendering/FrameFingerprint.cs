using System.Numerics;
using System.Runtime.InteropServices;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Everything the scene drawers read, noted in drawing order, so two frames that would draw the same picture
/// note the same values: the window keeps the last frame on screen instead of drawing it again. Values are
/// compared exactly, texts included. Whatever a drawer comes to read must be noted here too, or its changes
/// stay off the screen until something else changes.
/// </summary>
internal sealed class FrameFingerprint : ISceneVisitor
{
    private List<int> _values = new();
    private List<string?> _texts = new();
    private List<int> _previousValues = new();
    private List<string?> _previousTexts = new();
    private bool _taken;

    /// <summary>
    /// Notes the scene (and what else decides the picture: its size, which pictures are loaded) and tells
    /// whether it differs from what the last call noted.
    /// </summary>
    public bool Changed(IReadOnlyList<SceneObject> roots, int width, int height, int picturesVersion)
    {
        (_previousValues, _values) = (_values, _previousValues);
        (_previousTexts, _texts) = (_texts, _previousTexts);
        _values.Clear();
        _texts.Clear();
        _values.Add(width);
        _values.Add(height);
        _values.Add(picturesVersion);
        SceneWalker.Walk(roots, this);
        var changed = !_taken
            || !CollectionsMarshal.AsSpan(_values).SequenceEqual(CollectionsMarshal.AsSpan(_previousValues))
            || !CollectionsMarshal.AsSpan(_texts).SequenceEqual(CollectionsMarshal.AsSpan(_previousTexts));
        _taken = true;
        return changed;
    }

    public void Visit(Component component, float opacity, float shade)
    {
        Add(opacity);
        Add(shade);
        switch (component)
        {
            case Picture picture:
                Add(1);
                _texts.Add(picture.Sprite);
                Add(picture.FillAmount);
                Add((int)picture.FillMethod);
                Add(picture.SliceBorder);
                Add(picture.Object.WorldScale);
                AddWidget(picture);
                break;
            case Text text:
                Add(2);
                _texts.Add(text.Value);
                Add(text.FontSize);
                Add(text.OutlineColor ?? Color.Clear);
                Add(text.OutlineColor is null ? 0 : 1);
                Add(text.OutlineWidth);
                Add((int)text.Alignment);
                Add(text.Object.WorldScale);
                AddWidget(text);
                break;
            case ScrollView view:
                Add(3);
                AddWidget(view);
                break;
            case ParticleBurst burst:
                AddBurst(burst);
                break;
            case LineRenderer line:
                Add(5);
                Add(line.Start);
                Add(line.End);
                Add(line.Width);
                Add(line.Color);
                Add(line.Object.IsLayout ? 1 : 0);
                Add(line.Object.LayoutPosition);
                Add(line.Object.WorldPosition);
                Add(line.Object.WorldScale);
                break;
        }
    }

    public void BeginClip(ScrollView view) => Add(6);

    public void EndClip() => Add(7);

    private void AddBurst(ParticleBurst burst)
    {
        Add(4);
        Add(burst.IsPlaying ? 1 : 0);
        if (!burst.IsPlaying)
        {
            return;
        }

        _texts.Add(burst.Sprite);
        Add(burst.Lifetime);
        Add(burst.Size);
        Add(burst.Color);
        Add(burst.Object.LayoutPosition);
        foreach (var particle in burst.Particles)
        {
            Add(particle.Offset);
            Add(particle.Age);
        }
    }

    private void AddWidget(Widget widget)
    {
        Add(widget.Color);
        var (x, y, w, h) = widget.LayoutRect;
        Add(x);
        Add(y);
        Add(w);
        Add(h);
    }

    private void Add(Color color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }

    private void Add(Vector2 vector)
    {
        Add(vector.X);
        Add(vector.Y);
    }

    private void Add(float value) => _values.Add(BitConverter.SingleToInt32Bits(value));

    private void Add(int value) => _values.Add(value);
}
