/*
 * Checks that a lost level stops moving behind its popup and that "One more" sets it going again.
 * Both tests start from LostWithJelliesWaiting, which loses a level while jellies are still
 * queued, because an empty field would be still anyway. Stillness is judged by the fingerprint of
 * the whole scene from frame to frame, and movement by how many different scales the target's
 * image takes.
 */
using Jellyfall.Core;
using Jellyfall.Desktop.Rendering;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;
using Jellyfall.Play.Jelly;

namespace Jellyfall.Tests.Play;

/// <summary>
/// Once a level has ended the field holds still behind its result popup, so the window has nothing new to
/// draw; a level that goes on moves again.
/// </summary>
public class StillFieldTests
{
    public static TheoryData<string, string> Ends => new()
    {
        { ContractsTables.STAGE_KIND_BASIC, "PopupFail" },
        { ContractsTables.STAGE_KIND_UNLIMINT, "PopupUnlimitFail" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Behind_a_lost_levels_popup_no_frame_differs_from_the_one_before(string kind, string popup)
    {
        var session = LostWithJelliesWaiting(kind, popup);
        // Without jellies on the field the loop below would pass while proving nothing.
        Assert.NotEmpty(Jellies(session));
        // The popup's own entrance plays first.
        session.Host.RunFor(2f);

        var fingerprint = new FrameFingerprint();
        // The first call has nothing to compare with and reports a change; it also stores the
        // frame that the loop compares against.
        Assert.True(fingerprint.Changed(session.Host.Engine.Roots, 540, 960, 1), "the first frame is always drawn");
        for (var frame = 0; frame < 90; frame++)
        {
            session.Host.Step();
            Assert.False(fingerprint.Changed(session.Host.Engine.Roots, 540, 960, 1), $"frame {frame} on {popup} changed");
        }
    }

    [Fact]
    public void After_one_more_try_the_jellies_wobble_again()
    {
        // The one meat pays for "One more"; with none the alert would open and the level would
        // stay lost.
        var session = LostWithJelliesWaiting(ContractsTables.STAGE_KIND_BASIC, "PopupFail", meat: 1);
        session.Tap("PopupFail/Panel/OneMoreButton");
        Assert.True(session.WaitForTarget());
        // The target's release bubble passes first; then the idle wobble.
        session.Host.RunFor(0.5f);

        var image = session.Target!.image.Object;
        // A set keeps each scale once, so its size is the number of different scales: a still
        // image would leave 1 after 20 frames.
        var scales = new HashSet<System.Numerics.Vector2>();
        for (var frame = 0; frame < 20; frame++)
        {
            scales.Add(image.LocalScale);
            session.Host.Step();
        }

        Assert.True(scales.Count > 10, $"the target took {scales.Count} scales in 20 frames");
        // The jellies behind the target must have their animators running again too, not just the
        // target.
        Assert.All(Jellies(session), jelly => Assert.True(jelly.RequireComponent<Animator>().Enabled, jelly.Path));
    }

    /// <summary>A level lost by wrong touches while jellies wait on the field behind the target.</summary>
    private static PlaySession LostWithJelliesWaiting(string kind, string popup, int meat = 0)
    {
        // Unlimited is opened at 7 and Basic at 5, the level that the four LevelUp calls below
        // reach from 1.
        var session = PlaySession.Open(kind, kind == ContractsTables.STAGE_KIND_UNLIMINT ? 7 : 5, prepare: root =>
        {
            root.resourceHandler.AddResource(ContractsTables.RESOURCE_BLOCK_YELLOW, meat);
            for (var opened = 1; opened < 5; opened++)
            {
                root.stageHandler.LevelUp(ContractsTables.STAGE_KIND_BASIC);
            }
        });
        session.Start();
        // The queue has to fill before the first wrong touch, since the level may be over soon
        // after.
        Assert.True(session.Host.RunUntil(() => session.Loop.Field.playQueue.Count >= 2, 10), "two jellies wait behind the target");
        while (!session.IsShown(popup))
        {
            // A touch counts as a mistake only against a target, so each one waits for it; the
            // loop ends when the last heart is gone and the popup shows.
            Assert.True(session.WaitForTarget());
            session.TouchWrong();
        }

        return session;
    }

    private static List<SceneObject> Jellies(PlaySession session)
    {
        var found = new List<SceneObject>();
        session.Host.Engine.FindAllWithTag(BlockObject.TAG, found);
        // The search by tag can return jellies already destroyed, which would satisfy the
        // non-empty check without being on the field.
        return found.Where(j => !j.IsDestroyed).ToList();
    }
}
