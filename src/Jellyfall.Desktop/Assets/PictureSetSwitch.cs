namespace Jellyfall.Desktop.Assets;

/// <summary>
/// The pictures of the set that suits the window, and the change to another one when a resize calls for it:
/// the new set decodes what the frames show beside the old one, which is still drawn until the new one can
/// load all of it without waiting; then the frame is drawn from the new set and the old one's textures are
/// let go. So no frame shows a missing picture, and only one frame's pictures are held twice.
/// </summary>
internal sealed class PictureSetSwitch : IDisposable
{
    private readonly Func<PictureChoice, IPictureShelf> _open;
    private readonly HashSet<string> _shown = new(StringComparer.Ordinal);
    private IPictureShelf? _next;

    public PictureSetSwitch(PictureChoice choice, Func<PictureChoice, IPictureShelf> open)
    {
        _open = open;
        Current = open(choice);
    }

    /// <summary>The set frames are drawn from.</summary>
    public IPictureShelf Current { get; private set; }

    /// <summary>The set being loaded to take over from <see cref="Current"/>, if any.</summary>
    public PictureChoice? Coming => _next?.Choice;

    /// <summary>Asks for <paramref name="choice"/>; true when that starts loading another set.</summary>
    public bool Choose(PictureChoice choice)
    {
        if (choice == (_next ?? Current).Choice)
        {
            return false;
        }

        // A window sized back before the switch was made keeps the set it has.
        _next?.Dispose();
        _next = choice == Current.Choice ? null : _open(choice);
        return _next is not null;
    }

    public void Want(string name)
    {
        Current.Want(name);
        _next?.Want(name);
    }

    /// <summary>Loads a picture the coming frame shows from the current set; true when it was loaded now.</summary>
    public bool Prepare(string name)
    {
        _shown.Add(name);
        return Current.Prepare(name);
    }

    /// <summary>
    /// Ends the preparing of a frame, switching sets once the coming one has decoded every picture this frame
    /// shows; true when the frame may look different from one drawn before (pictures let go, or the switch).
    /// </summary>
    public bool EndFrame()
    {
        var changed = Current.EndFrame();
        if (_next is not null && _shown.All(_next.IsReady))
        {
            foreach (var name in _shown)
            {
                _next.Prepare(name);
            }

            Current.Dispose();
            (Current, _next) = (_next, null);
            changed = true;
        }

        _shown.Clear();
        return changed;
    }

    public void Dispose()
    {
        _next?.Dispose();
        Current.Dispose();
    }
}
