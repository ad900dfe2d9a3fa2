/*
 * Checks how the main scene's carousel chooses a panel and glides to it after a drag, a fling, a
 * MovePanel call or a return from play. A session opens the main scene, optionally with the kind
 * played last, and the tests compare three things that must agree: the row's position,
 * CenteredPanel and the scale of the marks. Panel n is centred when the row stands at -420 times
 * n, and its mark is then 1.5 times the size of the others. Several tests count single frames, so
 * an extra Step would change the expected positions.
 */
using Jellyfall.Core;

namespace Jellyfall.Tests.Menus.Main;

public class CarouselSnapTests
{
    private const float PANEL = 420;
    /// <summary>
    /// One frame's glide: 2000 units a second at 60 frames a second, about 33.33 units.
    /// </summary>
    private const float GLIDE_PER_FRAME = 2000f / 60f;

    /// <summary>
    /// The row starts at -840. Dragged towards panel 3, 90 units fall back and 100 move on; dragged
    /// towards panel 1, 80 fall back and 81 move on. The cases hold both limits in place.
    /// </summary>
    [Theory]
    [InlineData(-90, -930, 2)]
    [InlineData(-100, -940, 3)]
    [InlineData(80, -760, 2)]
    [InlineData(81, -759, 1)]
    public void From_the_third_panel_a_release_picks_the_panel_by_how_far_and_which_way_the_row_was_dragged(int drag, float releasedAt, int panel)
    {
        var session = new MainSceneSession(lastKind: ContractsTables.STAGE_KIND_BLIND1);
        Assert.Equal(-840, session.RowX);

        session.DragRowBy(drag);

        // The release frame already ran the glide's first step: a snap back lands there, a change moves one step.
        var target = -PANEL * panel;
        // With a drag of -100 the row is released at -940 with its target at -1260, so it should
        // stand at -973.33 after this frame and at -1006.67 after the next.
        var expected = panel == 2 ? target : releasedAt + (GLIDE_PER_FRAME * Math.Sign(target - releasedAt));
        Assert.Equal(expected, session.RowX, 2);
        Assert.Equal(panel, session.Carousel.CenteredPanel);
        Assert.Equal(1.5f, session.MarkScale(panel));
        // The mark beside the chosen one must be back to normal size: 3 when the row stayed on
        // panel 2, otherwise 2, the panel it left.
        Assert.Equal(1f, session.MarkScale(panel == 2 ? 3 : 2));

        var before = session.RowX;
        session.Host.Step();
        Assert.Equal(panel == 2 ? target : before + (GLIDE_PER_FRAME * Math.Sign(target - before)), session.RowX, 2);

        session.Host.RunFor(0.5f);
        Assert.Equal(target, session.RowX);
    }

    [Fact]
    public void A_fling_keeps_the_mark_following_the_row_and_snaps_only_once_the_row_has_slowed()
    {
        var session = new MainSceneSession();
        session.Fling(-300);
        // Makes sure the fling is fast enough to coast; a slow release would snap at once and
        // leave nothing to observe below.
        Assert.True(MathF.Abs(session.Scroll.Velocity.X) > 1000, $"fling speed {session.Scroll.Velocity.X}");

        var marks = new List<int>();
        // isEndDrag stays true from the release until the snap is decided, so the loop records
        // which panel was marked on each frame of coasting.
        while (session.Carousel.isEndDrag)
        {
            marks.Add(session.Carousel.CenteredPanel);
            Assert.Equal(1.5f, session.MarkScale(session.Carousel.CenteredPanel));
            session.Host.Step();
        }

        Assert.True(marks.Distinct().Count() > 1, $"the mark stayed on {marks[0]} while the row glided");
        Assert.True(marks.Count > 3, "the row glided on by inertia for a while before it was settled");
        var chosen = session.Carousel.CenteredPanel;
        // A fling to the left moves towards higher panels, so the snap may not fall back behind
        // the last panel recorded.
        Assert.True(chosen >= marks[^1], "the snap goes on from where the mark followed");
        session.Host.RunFor(1f);
        Assert.Equal(-PANEL * chosen, session.RowX);
        Assert.Equal(1.5f, session.MarkScale(chosen));
    }

    /// <summary>
    /// The basic and unlimited kinds share panel 0, which is also where the row starts when no kind
    /// was played.
    /// </summary>
    [Theory]
    [InlineData(ContractsTables.STAGE_KIND_MIXED, 4)]
    [InlineData(ContractsTables.STAGE_KIND_BASIC, 0)]
    [InlineData(ContractsTables.STAGE_KIND_UNLIMINT, 0)]
    [InlineData(ContractsTables.STAGE_KIND_CHANGE, 1)]
    [InlineData(ContractsTables.STAGE_KIND_BLIND1, 2)]
    [InlineData(null, 0)]
    public void Coming_back_to_the_main_scene_centres_the_panel_of_the_kind_played_last(string? lastKind, int panel)
    {
        var session = new MainSceneSession(lastKind);

        Assert.Equal(-PANEL * panel, session.RowX);
        Assert.Equal(panel, session.Carousel.CenteredPanel);
        for (var mark = 0; mark < 6; mark++)
        {
            Assert.Equal(mark == panel ? 1.5f : 1f, session.MarkScale(mark));
        }
    }

    /// <summary>
    /// The first case starts one panel before the right end and the second on the left end itself,
    /// so both throws carry the row beyond its range.
    /// </summary>
    [Theory]
    [InlineData(ContractsTables.STAGE_KIND_MIXED, -3000, 5)]
    [InlineData(null, 3000, 0)]
    public void However_hard_the_row_is_flung_past_an_end_it_stops_on_the_last_panel_there(string? lastKind, int fling, int panel)
    {
        var session = new MainSceneSession(lastKind);

        session.Fling(fling, frames: 3);
        // Three seconds of frames. The index is checked before each step because it follows the
        // moving row and must stay within 0 to 5 even while the row overshoots.
        for (var frame = 0; frame < 180; frame++)
        {
            Assert.InRange(session.Carousel.CenteredPanel, 0, 5);
            session.Host.Step();
        }

        Assert.Equal(panel, session.Carousel.CenteredPanel);
        Assert.Equal(-PANEL * panel, session.RowX);
    }

    [Fact]
    public void Moving_one_panel_glides_at_the_drag_speed_and_stays_put_at_the_ends()
    {
        var session = new MainSceneSession();

        session.Carousel.MovePanel(-1);
        session.Host.Step();
        Assert.Equal(0, session.RowX);

        session.Carousel.MovePanel(+1);
        // The index and the marks change as soon as MovePanel is called; only the row takes time
        // to follow.
        Assert.Equal(1, session.Carousel.CenteredPanel);
        Assert.Equal(1.5f, session.MarkScale(1));
        Assert.Equal(1f, session.MarkScale(0));
        session.Host.Step();
        // Two frames' worth after one Step: MovePanel itself already ran the first part of the
        // glide.
        Assert.Equal(-2 * GLIDE_PER_FRAME, session.RowX, 2);
        session.Host.RunFor(0.5f);
        Assert.Equal(-PANEL, session.RowX);

        session.ShowPanel(5);
        session.Carousel.MovePanel(+1);
        session.Host.RunFor(0.5f);
        Assert.Equal(5, session.Carousel.CenteredPanel);
        Assert.Equal(-PANEL * 5, session.RowX);
    }

    [Fact]
    public void A_drag_that_ends_while_the_row_still_glides_leaves_one_glide_at_the_usual_speed()
    {
        var session = new MainSceneSession();
        // No frames run between the calls, so the target is panel 5 at -2100 while the row is
        // still far behind.
        for (var panel = 0; panel < 5; panel++)
        {
            session.Carousel.MovePanel(+1);
        }

        session.DragRowBy(-100);
        // Shows that the release came in mid-glide: the row is well on its way but short of -2100.
        Assert.InRange(session.RowX, -1900, -1000);
        for (var frame = 0; frame < 90; frame++)
        {
            var before = session.RowX;
            session.Host.Step();
            // Two glides running together would move the row about 66.67 units in a frame. The
            // extra 0.01 only allows for float rounding.
            Assert.InRange(MathF.Abs(session.RowX - before), 0, GLIDE_PER_FRAME + 0.01f);
        }

        Assert.Equal(-PANEL * session.Carousel.CenteredPanel, session.RowX);
    }
}
