/*
 * Checks the small language of --faults, a comma-separated list of name=value entries that makes
 * the simulated services fail or answer late. TryParse either gives a whole plan or refuses the
 * text with an error that lists the choices. Entries are read from left to right, and a later one
 * replaces an earlier one of the same name.
 */
using Jellyfall.Desktop.Services;

namespace Jellyfall.Tests.Desktop;

public class FaultPlanTests
{
    /// <summary>A plan and what it reads as: the sign-in fault, whether reports fail, the answer delay.</summary>
    [Theory]
    [InlineData("", "None", false, FaultPlan.DEFAULT_DELAY)]
    [InlineData("signin=fail", "Fail", false, FaultPlan.DEFAULT_DELAY)]
    [InlineData("signin=never", "Never", false, FaultPlan.DEFAULT_DELAY)]
    [InlineData("report=fail", "None", true, FaultPlan.DEFAULT_DELAY)]
    [InlineData("delay=3", "None", false, 3)]
    [InlineData("delay=0", "None", false, 0)]
    [InlineData(" SignIn=Fail , report=fail,delay=0.5 ", "Fail", true, 0.5)]
    [InlineData("report=fail,report=ok,signin=ok", "None", false, FaultPlan.DEFAULT_DELAY)]
    public void A_plan_is_read_entry_by_entry(string text, string signIn, bool reportFails, double delay)
    {
        // The parser's error is passed as the assertion's message, so a failing case says why.
        // Spaces around entries and upper case in names and values are accepted, as in "
        // SignIn=Fail ".
        Assert.True(FaultPlan.TryParse(text, out var plan, out var error), error);
        Assert.Equal((signIn, reportFails, delay), (plan.SignIn.ToString(), plan.ReportFails, plan.Delay));
    }

    [Theory]
    [InlineData("", false, "None")]
    [InlineData("banner=fail", true, "None")]
    [InlineData("reward=fail", false, "Fail")]
    [InlineData("Reward=Slow,banner=fail", true, "Slow")]
    [InlineData("banner=fail,banner=ok,reward=slow,reward=ok", false, "None")]
    public void The_advert_entries_are_read_too(string text, bool bannerFails, string reward)
    {
        // In the last case both "fail" and "slow" are taken back by a later "ok", which leaves the
        // plan without advert faults.
        Assert.True(FaultPlan.TryParse(text, out var plan, out var error), error);
        Assert.Equal((bannerFails, reward), (plan.BannerFails, plan.Reward.ToString()));
    }

    /// <summary>
    /// The three switches are independent. In the last case "open=ok" takes back its own
    /// "open=fail" and leaves read and commit failing.
    /// </summary>
    [Theory]
    [InlineData("open=fail", true, false, false)]
    [InlineData("read=fail,commit=fail", false, true, true)]
    [InlineData("open=fail,read=fail,commit=fail,open=ok", false, true, true)]
    public void The_saved_game_operations_fail_one_by_one(string text, bool open, bool read, bool commit)
    {
        Assert.True(FaultPlan.TryParse(text, out var plan, out var error), error);
        Assert.Equal((open, read, commit), (plan.OpenFails, plan.ReadFails, plan.CommitFails));
    }

    /// <summary>
    /// A value is valid for its own entry alone: "never" fits signin but not reward, and "slow"
    /// fits reward but not banner. A delay of 0 is accepted above; -1 and 61 are out of range.
    /// </summary>
    [Theory]
    [InlineData("commit=later")]
    [InlineData("signin")]
    [InlineData("signin=maybe")]
    [InlineData("save=fail")]
    [InlineData("delay=-1")]
    [InlineData("delay=61")]
    [InlineData("delay=soon")]
    [InlineData("report=fail,nonsense")]
    [InlineData("banner=slow")]
    [InlineData("reward=never")]
    public void An_unknown_entry_is_refused_by_name(string text)
    {
        Assert.False(FaultPlan.TryParse(text, out var plan, out var error));
        // Nothing of a refused text is kept, even when it starts well: "report=fail,nonsense"
        // yields no report fault.
        Assert.Equal(FaultPlan.NONE, plan);
        Assert.Contains("--faults", error);
        Assert.Contains("signin=ok|fail|never", error);
        Assert.Contains("reward=ok|fail|slow", error);
    }
}
