/*
 * Checks how PictureSetSwitch goes from the shown picture set to a newly chosen one without making
 * a frame wait for decoding. Open gives the switch a factory that makes FakeShelf objects and
 * records them in _opened in the order they are opened. Frame plays one drawn frame by calling
 * Want, Prepare and EndFrame, and returns whether the set changed. Tests steer the moment of the
 * switch by adding names to a shelf's Decoded set between frames.
 */
using Jellyfall.Desktop.Assets;

namespace Jellyfall.Tests.Desktop;

public sealed class PictureSetSwitchTests
{
    private static readonly PictureChoice Half = new(PictureSet.Half, BackgroundMips: false);
    private static readonly PictureChoice Full = new(PictureSet.Full, BackgroundMips: false);
    /// <summary>
    /// Differs from Full only in its mips, which is enough to make it another choice that needs a
    /// shelf of its own.
    /// </summary>
    private static readonly PictureChoice FullWithMips = new(PictureSet.Full, BackgroundMips: true);

    private readonly List<FakeShelf> _opened = new();

    [Fact]
    public void The_shown_set_is_drawn_until_the_coming_one_has_decoded_all_the_frame_shows()
    {
        var pictures = Open(Half);
        var half = _opened[0];
        Frame(pictures, "menu", "logo");

        Assert.True(pictures.Choose(Full));
        var full = _opened[1];
        full.Decoded.Add("menu");
        Frame(pictures, "menu", "logo");

        // Only "menu" is decoded and the frame also shows "logo", so the old set must stay current
        // and undisposed.
        Assert.Same(half, pictures.Current);
        Assert.Equal(Full, pictures.Coming);
        Assert.False(half.Disposed);
        Assert.True(half.TryGetPicture("logo", out _));

        full.Decoded.Add("logo");
        var changed = Frame(pictures, "menu", "logo");

        Assert.True(changed);
        Assert.Same(full, pictures.Current);
        Assert.Null(pictures.Coming);
        Assert.True(half.Disposed);
        Assert.True(full.TryGetPicture("menu", out _) && full.TryGetPicture("logo", out _));
        // No name was loaded from the new set before it was decoded, so no frame had to wait.
        Assert.Empty(full.Waited);
    }

    [Fact]
    public void A_window_sized_back_before_the_switch_keeps_its_set_and_drops_the_coming_one()
    {
        var pictures = Open(Half);
        Frame(pictures, "menu");
        pictures.Choose(Full);

        // False because nothing new was opened, yet the call still drops the coming set.
        Assert.False(pictures.Choose(Half));

        Assert.Null(pictures.Coming);
        Assert.True(_opened[1].Disposed);
        Assert.False(_opened[0].Disposed);
        // Decoding that finishes late on the dropped shelf must not bring it back.
        _opened[1].Decoded.Add("menu");
        Frame(pictures, "menu");
        Assert.Same(_opened[0], pictures.Current);
    }

    [Fact]
    public void Asking_again_for_the_shown_or_the_coming_set_opens_nothing_and_another_replaces_the_coming_one()
    {
        var pictures = Open(Half);

        Assert.False(pictures.Choose(Half));
        Assert.True(pictures.Choose(Full));
        Assert.False(pictures.Choose(Full));
        // The two are the first set, opened by the constructor, and Full; the repeated requests
        // added none.
        Assert.Equal(2, _opened.Count);

        Assert.True(pictures.Choose(FullWithMips));

        Assert.True(_opened[1].Disposed);
        Assert.Equal(FullWithMips, pictures.Coming);
    }

    [Fact]
    public void The_coming_set_starts_decoding_what_the_frames_show_and_a_frame_showing_nothing_switches_at_once()
    {
        var pictures = Open(Half);
        pictures.Choose(Full);
        Frame(pictures, "menu");

        Assert.Equal(["menu"], _opened[1].Wanted);

        pictures.Choose(FullWithMips);
        // A frame that shows no names has nothing left to decode, so the switch happens although
        // the new shelf has decoded nothing.
        Assert.True(Frame(pictures));
        Assert.Equal(FullWithMips, pictures.Current.Choice);
    }

    private PictureSetSwitch Open(PictureChoice first) => new(first, choice =>
    {
        var shelf = new FakeShelf(choice);
        _opened.Add(shelf);
        return shelf;
    });

    /// <summary>What the window does before drawing a frame that shows <paramref name="names"/>.</summary>
    private static bool Frame(PictureSetSwitch pictures, params string[] names)
    {
        // Names are all wanted before any is prepared, so the switch knows everything the frame
        // shows before the first picture is loaded.
        foreach (var name in names)
        {
            pictures.Want(name);
        }

        foreach (var name in names)
        {
            pictures.Prepare(name);
        }

        return pictures.EndFrame();
    }

    /// <summary>A set whose decoding the test finishes by hand: a name is ready once in <see cref="Decoded"/>.</summary>
    private sealed class FakeShelf(PictureChoice choice) : IPictureShelf
    {
        private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);

        public HashSet<string> Decoded { get; } = new(StringComparer.Ordinal);

        public List<string> Wanted { get; } = new();

        /// <summary>Names loaded before their decoding was done: a frame that waited.</summary>
        public List<string> Waited { get; } = new();

        public bool Disposed { get; private set; }

        public PictureChoice Choice => choice;

        public int Count => 2;

        public int LoadedCount => _loaded.Count;

        public bool Lists(string name) => true;

        public void Want(string name) => Wanted.Add(name);

        /// <summary>
        /// A loaded name stays ready even if it was never put in Decoded.
        /// </summary>
        public bool IsReady(string name) => _loaded.Contains(name) || Decoded.Contains(name);

        /// <summary>
        /// Loads the name even when it is not ready and notes it in Waited, so a test can see the
        /// wait without a real one. The result is true only the first time a name is loaded.
        /// </summary>
        public bool Prepare(string name)
        {
            if (!IsReady(name))
            {
                Waited.Add(name);
            }

            return _loaded.Add(name);
        }

        public bool EndFrame() => false;

        public bool LoadAhead() => false;

        public bool TryGetPicture(string name, out SpriteImage image)
        {
            image = default;
            // Gives nothing once disposed, so drawing from a dropped set would show up in a test.
            return !Disposed && _loaded.Contains(name);
        }

        public void Dispose() => Disposed = true;
    }
}
