/*
 * Checks the two things PlayField guards: the single shot that may be in flight, and the fall
 * state that Reset replaces.
 */
using Jellyfall.Play.Loop;

namespace Jellyfall.Tests.Play;

public class PlayFieldTests
{
    [Fact]
    public void One_shot_flies_at_a_time_and_a_new_run_lets_touches_fire_again()
    {
        var field = new PlayField();

        Assert.True(field.TryFire());
        Assert.False(field.TryFire());
        field.AllowShots();
        Assert.True(field.TryFire());

        // Reset has to lift a hold left over from the last run.
        field.HoldShots();
        field.Reset();
        Assert.True(field.enableTouchBlock);
    }

    [Fact]
    public void A_new_run_has_a_fresh_fall_state_that_moves()
    {
        var field = new PlayField();
        var before = field.blockObjectStructure;
        field.Stop();

        field.Reset();

        // A new object, so nothing from the old fall carries over.
        Assert.NotSame(before, field.blockObjectStructure);
        Assert.False(field.isStop);
    }
}
