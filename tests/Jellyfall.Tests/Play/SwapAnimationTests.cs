/*
 * Plays the exchange of two answer boxes in a live session and checks their path, timing and
 * drawing order. A test starts a session through Playing, queues swaps by slot on the row, then
 * steps the host until RuleTouchZoneEventPublisher reports them done. The handler is attached
 * before the swap is queued, so the count starts from zero. Drawing order comes from walking the
 * engine's scene roots with a small visitor that notes the answer-box pictures as it meets them.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Desktop.Rendering;
using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes.PlayScene;

namespace Jellyfall.Tests.Play;

public class SwapAnimationTests
{
    private static PlaySession Playing()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 3);
        session.Start();
        return session;
    }

    /// <summary>
    /// The difference between the box's own Y and that of its place in the row: 0 at rest, positive
    /// while lifted.
    /// </summary>
    private static float Height(PlaySession session, int box) => session.Row.avaterBlocks[box].Y - session.BoxPosition(box).Y;

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    public void The_left_box_rises_to_70_and_the_right_to_140_and_they_pass_only_while_lifted(int source, int destination)
    {
        var session = Playing();
        var swaps = 0;
        session.Row.RuleTouchZoneEventPublisher += () => swaps++;
        session.Row.EventChangeBlock(source, destination);

        var peak = (Left: 0f, Right: 0f);
        var start = session.Host.Engine.Clock.Time;
        while (swaps == 0)
        {
            session.Host.Step();
            var (left, right) = (Height(session, 0), Height(session, 3));
            peak = (MathF.Max(peak.Left, left), MathF.Max(peak.Right, right));
            var x = session.BoxPosition(0).X;
            // The bounds are strict because at either end slot the box may still be rising or
            // coming down; between them both boxes must be at full height.
            if (x > PlayLayout.BoxX(0) && x < PlayLayout.BoxX(3))
            {
                Assert.Equal((70f, 140f), (left, right));
            }

            // This holds in each step, at rest too (0 = 2 * 0), so the right box rises and sinks
            // at twice the left one's rate: 35 goes with 70, and 70 with 140.
            Assert.Equal(right, 2 * left, 3);
        }

        Assert.Equal((70f, 140f), peak);
        Assert.Equal((PlayLayout.BoxX(3), PlayLayout.BoxX(0)), (session.BoxPosition(0).X, session.BoxPosition(3).X));
        Assert.Equal((0f, 0f), (Height(session, 0), Height(session, 3)));

        // 900 units a second: 70 up, 420 across and 70 down, after at most one 0.1 s look at the queue.
        Assert.InRange(session.Host.Engine.Clock.Time - start, (70 + 420 + 70) / 900f, ((70 + 420 + 70) / 900f) + 0.15f);
    }

    [Fact]
    public void A_swap_names_slots_so_a_box_moved_before_is_moved_again_from_where_it_stands()
    {
        var session = Playing();
        var swaps = 0;
        session.Row.RuleTouchZoneEventPublisher += () => swaps++;
        session.Row.EventChangeBlock(0, 1);
        // Both swaps are queued before a step is taken. The first puts box 1 in slot 0 and box 0
        // in slot 1; the second exchanges slots 1 and 4, so it carries box 0 to slot 4 and box 4
        // to slot 1.
        session.Row.EventChangeBlock(1, 4);

        Assert.True(session.Host.RunUntil(() => swaps == 1, 2));
        // The second swap starts in the step in which the first set its boxes down: box 0 (now in slot 1) and box 4.
        Assert.True(Height(session, 0) > 0f && Height(session, 4) > 0f);
        // Box 1 already rests in slot 0 and has no part in the second swap.
        Assert.Equal(0f, Height(session, 1));
        Assert.True(session.Host.RunUntil(() => swaps == 2, 2));

        Assert.Equal(PlayLayout.BoxX(0), session.BoxPosition(1).X);
        Assert.Equal(PlayLayout.BoxX(1), session.BoxPosition(4).X);
        Assert.Equal(PlayLayout.BoxX(4), session.BoxPosition(0).X);
    }

    [Fact]
    public void While_a_swap_moves_its_pair_they_are_drawn_after_the_resting_boxes_and_the_row_order_returns_after()
    {
        var session = Playing();
        var swaps = 0;
        session.Row.RuleTouchZoneEventPublisher += () => swaps++;
        session.Row.EventChangeBlock(1, 3);

        var moving = 0;
        while (swaps == 0)
        {
            session.Host.Step();
            // The step that raises the event is left out, because by then the pair is down and the
            // row order is back.
            if (Height(session, 1) > 0f && swaps == 0)
            {
                moving++;
                // The right box of the pair rises higher and is drawn last of all.
                Assert.Equal(["Box0", "Box2", "Box4", "Box1", "Box3"], BoxesInDrawingOrder(session));
            }
        }

        // Without this count the order check above could pass by never having run.
        Assert.True(moving > 10, $"only {moving} steps of the swap were seen");
        Assert.Equal(["Box0", "Box1", "Box2", "Box3", "Box4"], BoxesInDrawingOrder(session));
    }

    [Fact]
    public void A_row_reset_in_the_middle_of_a_swap_gives_the_boxes_their_own_drawing_order_back()
    {
        var session = Playing();
        session.Row.EventChangeBlock(0, 2);
        // Stops as soon as box 0 leaves the row, so the reset below meets an unfinished swap with
        // the pair still drawn last.
        Assert.True(session.Host.RunUntil(() => Height(session, 0) > 0f, 1));
        Assert.Equal(["Box1", "Box3", "Box4", "Box0", "Box2"], BoxesInDrawingOrder(session));

        session.Row.Initialization();
        session.Row.OpenAllBoxes();

        Assert.Equal(["Box0", "Box1", "Box2", "Box3", "Box4"], BoxesInDrawingOrder(session));
    }

    /// <summary>The answer boxes in the order the window's drawing walk meets them.</summary>
    private static List<string> BoxesInDrawingOrder(PlaySession session)
    {
        var order = new DrawingOrder();
        SceneWalker.Walk(session.Host.Engine.Roots, order);
        return order.Boxes;
    }

    private sealed class DrawingOrder : ISceneVisitor
    {
        public List<string> Boxes { get; } = new();

        public void Visit(Component component, DrawnKind kind, float opacity, float shade)
        {
            // Other drawn components are passed over, so the list holds box names alone and can be
            // compared whole.
            if (component is Picture { Sprite: SpriteNames.ANSWER_BOX })
            {
                Boxes.Add(component.Object.Name);
            }
        }

        /// <summary>
        /// Clipping has no bearing on the order, so both clip calls do nothing.
        /// </summary>
        public void BeginClip(ScrollView view)
        {
        }

        public void EndClip()
        {
        }
    }
}
