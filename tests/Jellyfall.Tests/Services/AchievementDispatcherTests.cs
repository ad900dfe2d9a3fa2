/*
 * Sends triggers, each a stage kind and a number, through the front and checks which achievements
 * reach the platform and which are recorded on the device. A signed-in trigger reports at once,
 * but the record is written only when Answer brings a successful reply. A refused report therefore
 * stays unrecorded and goes out again at a later trigger, while an achievement already recorded is
 * left out. Triggers gives the expected achievements as local keys, which ServiceIdOf turns into
 * the ids the platform sees.
 */
using Jellyfall.Core;
using Jellyfall.Services;

namespace Jellyfall.Tests.Services;

public class AchievementDispatcherTests
{
    private const string BASIC = ContractsTables.STAGE_KIND_BASIC;
    private const string CHANGE = ContractsTables.STAGE_KIND_CHANGE;
    private const string BLIND = ContractsTables.STAGE_KIND_BLIND1;
    private const string MIXED = ContractsTables.STAGE_KIND_MIXED;
    private const string UNLIMITED = ContractsTables.STAGE_KIND_UNLIMINT;

    /// <summary>A trigger and the achievements it reports, in order, as local keys.</summary>
    public static TheoryData<string, int, string[]> Triggers => new()
    {
        { BASIC, 1, ["ABAB"] },
        { BASIC, 7, [] },
        { BASIC, 8, ["ACAB"] },
        { BASIC, 14, ["ACAB"] },
        { BASIC, 15, ["ACAB", "ABAM"] },
        { CHANGE, 1, [] },
        { CHANGE, 8, ["ABLB"] },
        { CHANGE, 15, ["ABLB", "ACAM"] },
        { BLIND, 7, [] },
        { BLIND, 8, ["AMIB"] },
        { BLIND, 15, ["AMIB", "ABLM"] },
        { MIXED, 8, ["ASTC"] },
        { MIXED, 15, ["ASTC", "AMIM"] },
        { UNLIMITED, 15, [] },
        { UNLIMITED, 99, [] },
        { UNLIMITED, 100, ["AWIN"] },
        { UNLIMITED, 250, ["AWIN"] },
        { ContractsTables.STAGE_KIND_BLIND2, 8, [] },
        { ContractsTables.STAGE_KIND_BLIND2, 15, [] },
        { "SomethingElse", 15, [] },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_trigger_reports_its_achievements_in_order_and_records_them_once_confirmed(string key, int num, string[] expected)
    {
        var run = new SignedInFront();

        run.Front.Achievement(key, num);
        // The reply is still outstanding here, so a record written at the time of reporting would
        // be caught.
        Assert.Empty(run.RecordedKeys());
        run.Answer();

        Assert.Equal(expected.Select(ServiceIdOf), run.Platform.Reported);
        // Reports are compared in the order sent, but the recorded keys are sorted on both sides
        // because their order does not matter.
        Assert.Equal(expected.Order(), run.RecordedKeys().Order());
    }

    [Fact]
    public void An_achievement_already_recorded_on_this_device_is_not_reported_again()
    {
        var run = new SignedInFront();
        // Basic at 15 reports two achievements on a clean device; with this one recorded
        // beforehand, only the other goes out.
        AchivementManager.Instance.Achieved(AchivementManager.ACHIEVE_CHANGE_BEGINNER);

        run.Front.Achievement(BASIC, 15);

        Assert.Equal([GPGSIds.achievement_basicmaster], run.Platform.Reported);
    }

    [Fact]
    public void Signed_out_nothing_is_reported_or_recorded_and_the_next_trigger_after_sign_in_reports()
    {
        var run = new SignedInFront(signedIn: false);

        run.Front.Achievement(BASIC, 1);
        run.Answer();
        Assert.Empty(run.Platform.Reported);
        Assert.Empty(run.RecordedKeys());

        run.Front.Login(_ => { });
        run.Answer();
        run.Front.Achievement(BASIC, 1);
        run.Answer();

        // A single entry shows that the trigger made while signed out was dropped, not kept and
        // sent after sign-in.
        Assert.Equal([GPGSIds.achievement_basicbeginner], run.Platform.Reported);
        Assert.Equal(["ABAB"], run.RecordedKeys());
    }

    [Fact]
    public void A_report_the_service_refuses_is_logged_left_unrecorded_and_reported_again_at_the_next_trigger()
    {
        var run = new SignedInFront();
        run.Platform.ReportSucceeds = false;

        run.Front.Achievement(UNLIMITED, 120);
        run.Answer();
        Assert.True(run.Log.Contains(GooglePlayServiceManager.REPORT_FAIL));
        Assert.Empty(run.RecordedKeys());

        run.Platform.ReportSucceeds = true;
        // 120 and 100 both reach the Unlimited mark of 100, so a different number still retries
        // the same achievement.
        run.Front.Achievement(UNLIMITED, 100);
        run.Answer();

        Assert.Equal([GPGSIds.achievement_winner, GPGSIds.achievement_winner], run.Platform.Reported);
        Assert.Equal(["AWIN"], run.RecordedKeys());
    }

    [Fact]
    public void Two_triggers_before_the_first_answer_report_twice_and_write_the_record_once()
    {
        var store = new CountingSettingsStore();
        var run = new SignedInFront(store: store);

        // With no reply between the calls, the second finds nothing recorded and reports again.
        // When the replies arrive, the store must still see only one write.
        run.Front.Achievement(BASIC, 1);
        run.Front.Achievement(BASIC, 1);
        run.Answer();

        Assert.Equal(2, run.Platform.Reported.Count);
        Assert.Equal(1, store.WritesOf(AchivementManager.ACHIEVE_BASIC_BEGINNER));
    }

    private static string ServiceIdOf(string localKey) =>
        AchievementDefinitions.ALL.Single(a => a.LocalKey == localKey).ServiceId;
}
