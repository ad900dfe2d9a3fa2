/*
 * Checks the snowfall that the GreenCube item lays over the field. Snowy starts a level, uses the
 * item and hands back the running snowfall; the tests then watch the flakes or carry the level on
 * to a win, a retry or a loss. The snowfall must go when the slower fall ends, but stay after a
 * loss, since the level may still be continued.
 */
using Jellyfall.Core;
using Jellyfall.Play.Items;

namespace Jellyfall.Tests.Play;

public class SnowfallTests
{
    private const string SNOWFALL = "Snowfall";

    /// <summary>How the level goes on after the snow, and whether the snowfall still shows then.</summary>
    public static TheoryData<string, Action<PlaySession>, bool> Afterwards => new()
    {
        { "the level is won", s => Assert.True(s.PlayPerfectly()), false },
        { "the level is started again", s => { s.Tap("Menu/PauseButton"); s.Tap("PopupPause/Panel/RetryButton"); }, false },
        { "the level is lost, and may go on slowly", LoseAll, true },
    };

    [Fact]
    public void Snow_brings_a_snowfall_over_the_field_that_drifts_down()
    {
        var session = Snowy(out var snowfall);
        var flake = snowfall.flakes[0].Object;
        var before = flake.LayoutPosition;

        session.Host.RunFor(0.5f);

        Assert.True(session.IsShown(SNOWFALL));
        // Layout positions grow downwards, so a larger Y means a lower flake.
        Assert.True(flake.LayoutPosition.Y > before.Y, "the flake fell");
        // Flakes must stay between top and bottom however far they have drifted.
        Assert.All(snowfall.flakes, f => Assert.InRange(f.Object.LayoutPosition.Y, snowfall.top, snowfall.bottom));
    }

    [Theory]
    [MemberData(nameof(Afterwards))]
    public void The_snowfall_lasts_as_long_as_the_slower_fall(string afterwards, Action<PlaySession> goOn, bool shown)
    {
        var session = Snowy(out _);

        goOn(session);
        // Gives the snowfall two steps to follow the change in the level before it is looked for.
        session.Host.Step(2);

        Assert.True(shown == session.IsShown(SNOWFALL), afterwards);
    }

    [Fact]
    public void Without_snow_the_field_shows_no_snowfall()
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 5);
        session.Start();

        Assert.False(session.IsShown(SNOWFALL));
    }

    private static PlaySession Snowy(out Snowfall snowfall)
    {
        var session = PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 5);
        session.Start();
        // Checked before the tap, so the snowfall found afterwards can only come from the item.
        Assert.False(session.IsShown(SNOWFALL));
        session.Tap("ItemZone/GreenCube");
        Assert.True(session.IsShown(SNOWFALL));
        snowfall = session.Host.Find(PlaySession.ROOT + "/" + SNOWFALL).RequireComponent<Snowfall>();
        return session;
    }

    private static void LoseAll(PlaySession session)
    {
        // Every pass needs a target to miss, and the number of passes follows from the hearts the
        // level has.
        while (!session.LevelOver)
        {
            Assert.True(session.WaitForTarget());
            session.TouchWrong();
        }

        Assert.True(session.IsShown("PopupFail"));
    }
}
