/*
 * Checks the front to the game services against a scripted platform: what it reports, how it signs
 * in and out, and when it opens the achievements screen. SignedInFront supplies the front, the
 * platform and the recorded keys for most tests, while the last one starts a process with no
 * platform given. Answers come later, so a test calls the front first, then lets time pass, then
 * asserts.
 */
using Jellyfall.Services;
using Jellyfall.Tests.Core;

namespace Jellyfall.Tests.Services;

public class GooglePlayServiceManagerTests
{
    /// <summary>Each reporting operation with the achievement it must report.</summary>
    public static TheoryData<string, string, string> Operations => new()
    {
        { nameof(GooglePlayServiceManager.CompleteBasicBeginner), "ABAB", GPGSIds.achievement_basicbeginner },
        { nameof(GooglePlayServiceManager.CompleteBasicMaster), "ABAM", GPGSIds.achievement_basicmaster },
        { nameof(GooglePlayServiceManager.CompleteChangeBeginner), "ACAB", GPGSIds.achievement_changebeginner },
        { nameof(GooglePlayServiceManager.CompleteChangeMaster), "ACAM", GPGSIds.achievement_changemaster },
        { nameof(GooglePlayServiceManager.CompleteBlindBeginner), "ABLB", GPGSIds.achievement_blindbeginner },
        { nameof(GooglePlayServiceManager.CompleteBlindMaster), "ABLM", GPGSIds.achievement_blindmaster },
        { nameof(GooglePlayServiceManager.CompleteMixedBeginner), "AMIB", GPGSIds.achievement_mixedbeginner },
        { nameof(GooglePlayServiceManager.CompleteMixedMaster), "AMIM", GPGSIds.achievement_mixedmaster },
        { nameof(GooglePlayServiceManager.CompleteStrongChallenger), "ASTC", GPGSIds.achievement_strongchallenger },
        { nameof(GooglePlayServiceManager.CompleteWinner), "AWIN", GPGSIds.achievement_winner },
    };

    /// <summary>
    /// Calls the operation by its name through reflection, so one test body serves the whole table;
    /// each must stay public and without parameters. Both lists are compared whole, so an extra or
    /// repeated report fails as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_reporting_operation_reports_its_own_achievement_at_100_percent_and_records_its_key(string operation, string localKey, string serviceId)
    {
        var run = new SignedInFront();

        typeof(GooglePlayServiceManager).GetMethod(operation)!.Invoke(run.Front, null);
        run.Answer();

        Assert.Equal([serviceId], run.Platform.Reported);
        Assert.Equal([localKey], run.RecordedKeys());
    }

    /// <summary>
    /// The configuration is compared as one value, so a change to any of its three settings fails
    /// here.
    /// </summary>
    [Fact]
    public void First_use_configures_the_client_with_saved_games_on_and_debug_logging_off()
    {
        var run = new SignedInFront();

        Assert.Same(run.Front, GooglePlayServiceManager.Instance);
        Assert.Equal(new(GPGSIds.APPLICATION_ID, SavedGames: true, DebugLog: false), run.Platform.Config);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Login_answers_later_and_the_id_is_there_only_while_signed_in(bool succeeds)
    {
        var run = new SignedInFront(signedIn: false);
        run.Platform.SignInAnswer = succeeds;
        // Null means not answered yet, which keeps a missing answer apart from a refused sign-in.
        bool? answer = null;

        run.Front.Login(ok => answer = ok);
        Assert.Null(answer);
        run.Answer();

        Assert.Equal(succeeds, answer);
        Assert.Equal(succeeds, run.Front.isAuthenticated);
        Assert.Equal(succeeds ? run.Platform.PlayerIdWhenSignedIn : null, run.Front.loginId);

        // Runs after a failed login too, so logging out while already signed out must leave the
        // same state.
        run.Front.Logout();
        Assert.False(run.Front.isAuthenticated);
        Assert.Null(run.Front.loginId);
    }

    /// <summary>
    /// The same call is made in both cases, and only the signed-in state decides whether the screen
    /// is opened once or not at all.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_achievements_screen_opens_only_when_signed_in(bool signedIn, int opened)
    {
        var run = new SignedInFront(signedIn);
        var screen = new CountingScreen();
        run.Front.SetAchievementsScreen(screen);

        run.Front.ShowAchievements();

        Assert.Equal(opened, screen.Opened);
    }

    /// <summary>
    /// The login still has to answer, and with false: an answer left at null would fail the
    /// assertion. The winner achievement is completed while signed out and must not be recorded as
    /// achieved either.
    /// </summary>
    [Fact]
    public void Without_a_platform_of_its_own_the_front_stays_signed_out_and_reports_nothing()
    {
        var services = FreshProcess.Start();
        var front = GooglePlayServiceManager.Instance;
        bool? answer = null;

        front.Login(ok => answer = ok);
        GooglePlayServiceManager.Instance.CompleteWinner();
        services.Dispatcher.Advance(1);

        Assert.False(answer);
        Assert.False(front.isAuthenticated);
        Assert.False(AchivementManager.Instance.IsAchieved(AchivementManager.ACHIEVE_WINNER));
    }

    /// <summary>
    /// Stands in for the real screen and counts how often it is opened.
    /// </summary>
    private sealed class CountingScreen : IAchievementsScreen
    {
        public int Opened { get; private set; }

        public void Open() => Opened++;
    }
}
