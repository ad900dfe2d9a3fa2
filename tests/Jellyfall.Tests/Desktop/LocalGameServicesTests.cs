/*
 * Checks sign-in and achievement reports of LocalGameServices against a temporary cloud folder.
 * Answers come through callbacks on a MainThreadDispatcher, so the helpers start a call, move time
 * with Advance and then return what the callback captured. Make builds the services, SignedIn also
 * signs them in, and Report and Load wrap one operation each. Services made within one test share
 * its folder, dispatcher and log, so a second instance plays a later run of the game.
 */
using Jellyfall.Desktop.Services;
using Jellyfall.Platform.Services;
using Jellyfall.Tests.Storage;

namespace Jellyfall.Tests.Desktop;

public sealed class LocalGameServicesTests : IDisposable
{
    /// <summary>
    /// Handed to the services as their clock. Each part from month to second differs, so a record
    /// that lost or swapped one would not compare equal.
    /// </summary>
    private static readonly DateTimeOffset _earnedAt = new(2025, 3, 4, 5, 6, 7, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// folder, dispatcher or log.
    /// </summary>
    private readonly TempFolder _cloud = new();
    private readonly MainThreadDispatcher _dispatcher = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _cloud.Dispose();

    [Theory]
    [InlineData("bob", "", true)]
    [InlineData("bob", "signin=fail", false)]
    [InlineData(null, "", false)]
    public void Sign_in_answers_after_the_delay_with_the_account_as_player_id(string? account, string faults, bool signedIn)
    {
        // An empty fault text becomes ",delay=0.5", so the parser has to accept an empty entry
        // before the comma.
        var services = Make(account, faults + ",delay=0.5");
        bool? answer = null;

        services.SignIn(ok => answer = ok);
        _dispatcher.Advance(0.4);
        Assert.Null(answer);
        // This brings the total to 0.6 seconds, past the delay of 0.5; the 0.4 before it was not
        // enough.
        _dispatcher.Advance(0.2);

        Assert.Equal(signedIn, answer);
        Assert.Equal(signedIn, services.IsSignedIn);
        Assert.Equal(signedIn ? account : null, services.PlayerId);
    }

    [Fact]
    public void A_sign_in_told_never_to_answer_never_does()
    {
        var services = Make("bob", "signin=never");
        var answered = false;

        services.SignIn(_ => answered = true);
        _dispatcher.Advance(100);

        Assert.False(answered);
        Assert.False(services.IsSignedIn);
    }

    [Fact]
    public void A_report_is_kept_with_its_time_in_the_account_folder_and_read_back_by_a_later_run()
    {
        var first = SignedIn("bob");
        Assert.True(Report(first, "achievement_winner"));
        Assert.True(Report(first, "achievement_winner"));

        var later = SignedIn("bob");
        var earned = Load(later);

        // The clock is fixed, so this shows that a repeated report succeeds and adds no second
        // entry, not which of two times is kept.
        Assert.Equal(new Dictionary<string, DateTimeOffset> { ["achievement_winner"] = _earnedAt }, earned);
        Assert.Equal([AchievementRecordFile.FILE_NAME], Directory.GetFiles(AccountFolder("bob")).Select(Path.GetFileName));
        // A signed-in account without a record gives an empty dictionary; null is the answer when
        // signed out.
        Assert.Empty(Load(SignedIn("carol"))!);
    }

    [Fact]
    public void Reports_fail_when_signed_out_or_told_to_fail_and_nothing_is_written()
    {
        Assert.False(Report(Make("bob"), "achievement_winner"));
        Assert.False(Report(SignedIn("bob", "report=fail"), "achievement_winner"));

        // The missing folder also shows that signing in creates nothing on disk.
        Assert.False(Directory.Exists(AccountFolder("bob")));
    }

    [Fact]
    public void A_damaged_record_is_kept_aside_with_a_log_line_and_the_account_starts_afresh()
    {
        Directory.CreateDirectory(AccountFolder("bob"));
        var file = Path.Combine(AccountFolder("bob"), AchievementRecordFile.FILE_NAME);
        File.WriteAllText(file, "{ \"Version\": 1, \"Earned\": ");
        var services = SignedIn("bob");

        Assert.True(Report(services, "achievement_basicmaster"));

        // The cut-off JSON has to survive byte for byte, so that it could still be recovered by
        // hand.
        Assert.Equal("{ \"Version\": 1, \"Earned\": ", File.ReadAllText(file + ".damaged"));
        Assert.True(_log.Contains("damaged"));
        Assert.Equal(["achievement_basicmaster"], Load(services)!.Keys);
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Version\": 2, \"Earned\": {} }")]
    [InlineData("{ \"Version\": 1 }")]
    [InlineData("{ \"Version\": 1, \"Earned\": { \"a\": \"yesterday\" } }")]
    public void A_record_of_another_shape_counts_as_damaged_and_an_earlier_damaged_copy_is_never_overwritten(string contents)
    {
        Directory.CreateDirectory(AccountFolder("bob"));
        var file = Path.Combine(AccountFolder("bob"), AchievementRecordFile.FILE_NAME);
        File.WriteAllText(file + ".damaged", "older");
        File.WriteAllText(file, contents);

        // Loading alone sets the damaged file aside; no report is needed. With ".damaged" taken,
        // the copy goes to ".damaged-2".
        Assert.Empty(Load(SignedIn("bob"))!);

        Assert.Equal("older", File.ReadAllText(file + ".damaged"));
        Assert.Equal(contents, File.ReadAllText(file + ".damaged-2"));
    }

    [Fact]
    public void Signed_out_the_achievements_cannot_be_read()
    {
        Assert.Null(Load(Make("bob")));
    }

    private LocalGameServices Make(string? account, string faults = "")
    {
        Assert.True(FaultPlan.TryParse(faults, out var plan, out _));
        LocalAccount? local = null;
        if (account is not null)
        {
            Assert.True(LocalAccount.TryCreate(account, out local, out _));
        }

        return new LocalGameServices(local, new CloudFolder(_cloud.Path), plan, _dispatcher, _log, () => _earnedAt);
    }

    /// <summary>
    /// Signs in within one second, so the faults passed here must neither block sign-in nor delay
    /// it longer.
    /// </summary>
    private LocalGameServices SignedIn(string account, string faults = "")
    {
        var services = Make(account, faults);
        services.SignIn(_ => { });
        _dispatcher.Advance(1);
        Assert.True(services.IsSignedIn);
        return services;
    }

    private bool Report(LocalGameServices services, string id)
    {
        bool? answer = null;
        services.ReportProgress(id, 100, ok => answer = ok);
        _dispatcher.Advance(1);
        // Throws if no answer came within the second, so a false result means the services really
        // refused.
        return answer!.Value;
    }

    private IReadOnlyDictionary<string, DateTimeOffset>? Load(LocalGameServices services)
    {
        IReadOnlyDictionary<string, DateTimeOffset>? earned = null;
        services.LoadAchievements(e => earned = e);
        _dispatcher.Advance(1);
        return earned;
    }

    private string AccountFolder(string account)
    {
        LocalAccount.TryCreate(account, out var local, out _);
        // Only works out the path. Tests that assert the folder is absent rely on this call not
        // creating it.
        return new CloudFolder(_cloud.Path).AccountFolder(local!);
    }
}
