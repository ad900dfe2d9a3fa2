using System.Numerics;
using System.Runtime.InteropServices;
using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Rendering;

/// <summary>
/// Everything the scene drawers read, noted in drawing order, so two frames that would draw the same picture
/// note the same values: the window keeps the last frame on screen instead of drawing it again. Values are
/// compared exactly, texts included. Whatever a drawer comes to read must be noted here too, or its changes
/// stay off the screen until something else changes: each kind notes its own (see <see cref="DrawnKind.Note"/>). Each drawn element's values are kept apart, so the
/// first and the last element that changed are known too: everything before the one can come from a cached
/// layer, and everything after the other from a second one laid on top.
/// </summary>
internal sealed class FrameFingerprint : ISceneVisitor
{
    private const int HEADER = 3;

    private List<int> _values = new();
    private List<string?> _texts = new();
    private List<int> _previousValues = new();
    private List<string?> _previousTexts = new();
    private List<(int Value, int Text)> _starts = new();
    private List<(int Value, int Text)> _previousStarts = new();
    private List<int> _clipDepths = new();
    private List<int> _previousClipDepths = new();
    private int _clipDepth;
    private bool _taken;

    /// <summary>
    /// How many elements, in drawing order, the last <see cref="Changed"/> found as they were the call
    /// before: 0 when the size or the loaded pictures changed, <see cref="ElementCount"/> when nothing did.
    /// </summary>
    public int UnchangedLead { get; private set; }

    /// <summary>
    /// How many elements at the end the last <see cref="Changed"/> found as they were the call before, counted
    /// back from the last one (so elements that come and go before them do not matter) and starting outside
    /// every scroll view, since a clip can change while the children it cuts do not: 0 when the size or the
    /// loaded pictures changed. It overlaps the <see cref="UnchangedLead"/> when little or nothing changed.
    /// </summary>
    public int UnchangedTail { get; private set; }

    /// <summary>The components the last call noted, each one element (see <see cref="ISceneVisitor.Visit"/>).</summary>
    public int ElementCount => _starts.Count;

    /// <summary>
    /// Notes the scene (and what else decides the picture: its size, which pictures are loaded) and tells
    /// whether it differs from what the last call noted.
    /// </summary>
    public bool Changed(IReadOnlyList<SceneObject> roots, int width, int height, int picturesVersion)
    {
        (_previousValues, _values) = (_values, _previousValues);
        (_previousTexts, _texts) = (_texts, _previousTexts);
        (_previousStarts, _starts) = (_starts, _previousStarts);
        (_previousClipDepths, _clipDepths) = (_clipDepths, _previousClipDepths);
        _values.Clear();
        _texts.Clear();
        _starts.Clear();
        _clipDepths.Clear();
        _clipDepth = 0;
        _values.Add(width);
        _values.Add(height);
        _values.Add(picturesVersion);
        SceneWalker.Walk(roots, this);
        var comparable = _taken && CollectionsMarshal.AsSpan(_values)[..HEADER].SequenceEqual(CollectionsMarshal.AsSpan(_previousValues)[..HEADER]);
        UnchangedLead = comparable ? CountUnchangedLead() : 0;
        UnchangedTail = comparable ? CountUnchangedTail() : 0;
        var changed = UnchangedLead < _starts.Count || _starts.Count != _previousStarts.Count
            || !CollectionsMarshal.AsSpan(_values).SequenceEqual(CollectionsMarshal.AsSpan(_previousValues))
            || !CollectionsMarshal.AsSpan(_texts).SequenceEqual(CollectionsMarshal.AsSpan(_previousTexts));
        _taken = true;
        return changed;
    }

    public void Visit(Component component, DrawnKind kind, float opacity, float shade)
    {
        _starts.Add((_values.Count, _texts.Count));
        _clipDepths.Add(_clipDepth);
        Add(opacity);
        Add(shade);
        Add(kind.Type.MetadataToken);
        kind.Note(this, component);
    }

    public void BeginClip(ScrollView view)
    {
        Add(6);
        _clipDepth++;
    }

    public void EndClip()
    {
        Add(7);
        _clipDepth--;
    }

    /// <summary>Elements whose values (and the clips that follow them) match the previous call's, from the first on.</summary>
    private int CountUnchangedLead()
    {
        var count = Math.Min(_starts.Count, _previousStarts.Count);
        for (var i = 0; i < count; i++)
        {
            if (!SameAsBefore(i, i))
            {
                return i;
            }
        }

        return count;
    }

    /// <summary>Elements at the end whose values (and clips) match the previous call's last ones.</summary>
    private int CountUnchangedTail()
    {
        var count = Math.Min(_starts.Count, _previousStarts.Count);
        var tail = 0;
        while (tail < count && SameAsBefore(_starts.Count - 1 - tail, _previousStarts.Count - 1 - tail)
               && _clipDepths[^(tail + 1)] == _previousClipDepths[^(tail + 1)])
        {
            tail++;
        }

        // The layer begins where no clip is open, so every clip it draws under is one of its own elements'.
        while (tail > 0 && _clipDepths[^tail] != 0)
        {
            tail--;
        }

        return tail;
    }

    /// <summary>Whether this call's element <paramref name="element"/> noted what the previous call's <paramref name="before"/> did.</summary>
    private bool SameAsBefore(int element, int before)
    {
        var (value, text) = Element(_starts, element, _values.Count, _texts.Count);
        var (valueBefore, textBefore) = Element(_previousStarts, before, _previousValues.Count, _previousTexts.Count);
        return CollectionsMarshal.AsSpan(_values)[value].SequenceEqual(CollectionsMarshal.AsSpan(_previousValues)[valueBefore])
            && CollectionsMarshal.AsSpan(_texts)[text].SequenceEqual(CollectionsMarshal.AsSpan(_previousTexts)[textBefore]);
    }

    /// <summary>Where one element's values and texts lie: up to the next element's start, or the end.</summary>
    private static (Range Values, Range Texts) Element(List<(int Value, int Text)> starts, int element, int valueEnd, int textEnd)
    {
        var (value, text) = starts[element];
        var (nextValue, nextText) = element + 1 < starts.Count ? starts[element + 1] : (valueEnd, textEnd);
        return (value..nextValue, text..nextText);
    }

    /// <summary>A widget's colour and its rectangle on the canvas.</summary>
    public void NoteWidget(Widget widget)
    {
        Note(widget.Color);
        var (x, y, w, h) = widget.LayoutRect;
        Add(x);
        Add(y);
        Add(w);
        Add(h);
    }

    public void Note(string? text) => _texts.Add(text);

    public void Note(Color color) => Add(color);

    public void Note(Vector2 vector) => Add(vector);

    public void Note(float value) => Add(value);

    public void Note(int value) => Add(value);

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
