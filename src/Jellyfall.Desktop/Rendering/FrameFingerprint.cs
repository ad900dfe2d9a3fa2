using System.Numerics;
using System.Runtime.InteropServices;
using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Everything the scene drawers read, noted per drawn component, so the window knows which components would
/// draw differently from the last noted frame. Values are compared exactly, texts included; each kind notes
/// its own (see <see cref="DrawnKind.Note"/>), and whatever a drawer comes to read must be noted there too, or
/// its changes stay off the screen. Components are told apart by themselves, not by their place in the walk:
/// one that changed, came, went or now follows another component adds its old and its new pixels to the
/// frame's damage, which is all the window repaints.
/// </summary>
internal sealed class FrameFingerprint : ISceneVisitor
{
    private const int HEADER = 3;

    private Frame _now = new();
    private Frame _before = new();
    private bool _taken;

    /// <summary>Notes the scene and tells whether it differs from what the last call noted.</summary>
    public bool Changed(IReadOnlyList<SceneObject> roots, int width, int height, int picturesVersion) =>
        Changed(roots, width, height, picturesVersion, null, null);

    /// <summary>
    /// Notes the scene (and what else decides the picture: its size, which pictures are loaded), adds to
    /// <paramref name="damage"/> the pixels that differ from the last noted frame, and tells whether any do.
    /// </summary>
    /// <param name="bounds">The pixels a component covers, measured only for components that changed or came.</param>
    /// <param name="damage">Where the changes lie; made whole when the size or the loaded pictures changed.</param>
    public bool Changed(IReadOnlyList<SceneObject> roots, int width, int height, int picturesVersion, Func<Component, DrawnKind, Rectangle>? bounds, PixelRegion? damage)
    {
        (_before, _now) = (_now, _before);
        _now.Clear();
        Note(width);
        Note(height);
        Note(picturesVersion);
        SceneWalker.Walk(roots, this);
        var comparable = _taken && CollectionsMarshal.AsSpan(_now.Values)[..HEADER].SequenceEqual(CollectionsMarshal.AsSpan(_before.Values)[..HEADER]);
        _taken = true;
        if (!comparable)
        {
            // Measured on the next frame that finds them unchanged: the first frame after a start or a resize
            // is drawn whole anyway, and starts sooner without.
            damage?.MakeWhole();
            return true;
        }

        var changed = false;
        for (var i = 0; i < _now.Elements.Count; i++)
        {
            var element = _now.Elements[i];
            // Mostly a component is where it was in the walk; the index is made only when one is not.
            var j = i;
            var found = i < _before.Elements.Count && _before.Elements[i].Component == element.Component
                || _before.IndexOf(element.Component, out j);
            if (found && Same(element, _before.Elements[j]))
            {
                var kept = _before.Elements[j];
                _now.Elements[i] = kept.Measured ? element with { Bounds = kept.Bounds, Measured = true } : Measure(element, bounds);
                continue;
            }

            changed = true;
            _now.Elements[i] = Measure(element, bounds);
            damage?.Add(_now.Elements[i].Bounds);
            if (found)
            {
                AddOld(damage, _before.Elements[j]);
            }
        }

        for (var j = 0; j < _before.Elements.Count; j++)
        {
            var gone = _before.Elements[j];
            var kept = j < _now.Elements.Count && _now.Elements[j].Component == gone.Component || _now.IndexOf(gone.Component, out _);
            if (!kept)
            {
                changed = true;
                AddOld(damage, gone);
            }
        }

        return changed;
    }

    /// <summary>
    /// Whether <paramref name="component"/>, as last noted with bounds, may cover any pixel of
    /// <paramref name="pixels"/>; true for a component not noted.
    /// </summary>
    public bool MayCover(Component component, Rectangle pixels) =>
        !_now.IndexOf(component, out var i) || !_now.Elements[i].Measured || _now.Elements[i].Bounds.Intersects(pixels);

    public void Visit(Component component, DrawnKind kind, float opacity, float shade)
    {
        var start = (_now.Values.Count, _now.Texts.Count);
        Note(opacity);
        Note(shade);
        kind.Note(this, component);
        var previous = _now.Elements.Count > 0 ? _now.Elements[^1].Component : null;
        _now.Elements.Add(new Element(component, kind, previous, _now.ClipDepth, start, (_now.Values.Count, _now.Texts.Count), Rectangle.Empty, false));
    }

    public void BeginClip(ScrollView view) => _now.ClipDepth++;

    public void EndClip() => _now.ClipDepth--;

    /// <summary>A widget's colour and its rectangle on the canvas.</summary>
    public void NoteWidget(Widget widget)
    {
        Note(widget.Color);
        var (x, y, w, h) = widget.LayoutRect;
        Note(x);
        Note(y);
        Note(w);
        Note(h);
    }

    public void Note(string? text) => _now.Texts.Add(text);

    public void Note(Color color)
    {
        Note(color.R);
        Note(color.G);
        Note(color.B);
        Note(color.A);
    }

    public void Note(Vector2 vector)
    {
        Note(vector.X);
        Note(vector.Y);
    }

    public void Note(float value) => _now.Values.Add(BitConverter.SingleToInt32Bits(value));

    public void Note(int value) => _now.Values.Add(value);

    private static Element Measure(Element element, Func<Component, DrawnKind, Rectangle>? bounds) =>
        bounds is null ? element : element with { Bounds = bounds(element.Component, element.Kind), Measured = true };

    /// <summary>Adds the pixels an element covered; the whole canvas when they were never measured.</summary>
    private static void AddOld(PixelRegion? damage, Element before)
    {
        if (before.Measured)
        {
            damage?.Add(before.Bounds);
        }
        else
        {
            damage?.MakeWhole();
        }
    }

    /// <summary>Whether a component draws as it did: the same values, after the same component, under as many clips.</summary>
    private bool Same(Element now, Element before) =>
        now.Previous == before.Previous && now.ClipDepth == before.ClipDepth
        && CollectionsMarshal.AsSpan(_now.Values)[now.Start.Value..now.End.Value].SequenceEqual(CollectionsMarshal.AsSpan(_before.Values)[before.Start.Value..before.End.Value])
        && CollectionsMarshal.AsSpan(_now.Texts)[now.Start.Text..now.End.Text].SequenceEqual(CollectionsMarshal.AsSpan(_before.Texts)[before.Start.Text..before.End.Text]);

    /// <summary>One drawn component as noted: where its values lie, and the pixels it covered when it was measured.</summary>
    private readonly record struct Element(Component Component, DrawnKind Kind, Component? Previous, int ClipDepth, (int Value, int Text) Start, (int Value, int Text) End, Rectangle Bounds, bool Measured);

    /// <summary>What one call noted; two are kept and swapped, so noting allocates nothing once they have grown.</summary>
    private sealed class Frame
    {
        public List<int> Values { get; } = new();

        public List<string?> Texts { get; } = new();

        public List<Element> Elements { get; } = new();

        public int ClipDepth { get; set; }

        private Dictionary<Component, int> Index { get; } = new(ReferenceEqualityComparer.Instance);

        private bool _indexed;

        /// <summary>Where <paramref name="component"/> lies among the elements, by an index made on the first call.</summary>
        public bool IndexOf(Component component, out int element)
        {
            if (!_indexed)
            {
                for (var i = 0; i < Elements.Count; i++)
                {
                    Index[Elements[i].Component] = i;
                }

                _indexed = true;
            }

            return Index.TryGetValue(component, out element);
        }

        public void Clear()
        {
            Values.Clear();
            Texts.Clear();
            Elements.Clear();
            Index.Clear();
            _indexed = false;
            ClipDepth = 0;
        }
    }
}
