/*
 * Checks the saved-game front of a scene, from saves and loads to sign-in, failures and scene
 * changes, against scripted saved games. A test starts an operation through the front or the
 * game's root, lets the device answer, then reads the cloud's text, the log and the resources. The
 * front handles one operation at a time and reports isProcessing until the answer has been
 * handled, so assertions made before Answer see the work under way.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Services;
using Jellyfall.Services;
using Jellyfall.Tests.Core;

namespace Jellyfall.Tests.Services;

public class PlayCloudDataManagerTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each starts with its own device. It is bound
    /// to the signed-in player because a device bound to another account does not save.
    /// </summary>
    private readonly CloudDevice _device = new CloudDevice(bound: true).OnBareScene();

    private static PlayCloudDataManager Front => CloudDevice.Front;

    private string? Cloud => _device.SavedGames.TextOf(CloudDevice.PLAYER);

    /// <summary>
    /// Adding diamonds first makes the record differ from a fresh one, so the text read back must
    /// come from this save.
    /// </summary>
    [Fact]
    public void A_save_writes_the_record_and_a_load_reads_it_back()
    {
        CloudDevice.Resources.AddDiamond(41);
        CloudDevice.Root.SaveToClould();
        Assert.True(Front.isProcessing);
        _device.Answer();
        Assert.False(Front.isProcessing);
        Assert.Equal(CloudDevice.Resources.GetTouchData().ToJson(), Cloud);

        string? delivered = null;
        Assert.True(Front.LoadFromCloudAsync(text => delivered = text));
        _device.Answer();

        Assert.Equal(Cloud, delivered);
        Assert.Equal(Cloud, Front.loadedData);
        Assert.True(_device.Log.Contains(PlayCloudDataManager.LOADING));
    }

    [Fact]
    public void The_front_sets_the_client_up_as_it_starts_and_its_login_logs_a_failure()
    {
        // The device has already started one front, so the count is compared with its value here
        // and not with a fixed number.
        var configured = _device.GameServices.ConfigureCalls;
        _device.OnBareScene();
        Assert.Equal(configured + 1, _device.GameServices.ConfigureCalls);
        Assert.Equal(new GameServicesClientConfig(GPGSIds.APPLICATION_ID, SavedGames: true, DebugLog: false), _device.GameServices.Config);

        _device.GameServices.SignInAnswer = false;
        Front.Login();
        _device.Answer();
        Assert.True(_device.Log.Contains(PlayCloudDataManager.FAIL_LOGIN));

        _device.GameServices.SignInAnswer = true;
        // Signed out first, so that being signed in afterwards can only come from this login. The
        // log still holds the earlier failure, which is why the failures are counted before and
        // after.
        _device.GameServices.IsSignedIn = false;
        var failures = _device.Log.Lines.Count(l => l.Contains(PlayCloudDataManager.FAIL_LOGIN, StringComparison.Ordinal));
        Front.Login();
        _device.Answer();
        Assert.True(_device.GameServices.IsSignedIn);
        Assert.Equal(failures, _device.Log.Lines.Count(l => l.Contains(PlayCloudDataManager.FAIL_LOGIN, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_saved_record_is_the_resources_json_text()
    {
        CloudDevice.Resources.AddDiamond(7);
        Assert.Equal(CloudDevice.Resources.GetTouchData().ToJson(), CloudDevice.Resources.ResourceToJson());

        CloudDevice.Root.SaveToClould();
        _device.Answer();
        Assert.Equal(CloudDevice.Resources.ResourceToJson(), Cloud);
    }

    /// <summary>
    /// Tries the save both through the root and on the front directly, so the front itself must
    /// refuse when signed out. The load ends at once as Refused, without waiting for an answer.
    /// </summary>
    [Fact]
    public void Signed_out_a_save_sends_nothing_and_a_load_is_refused()
    {
        _device.GameServices.IsSignedIn = false;

        CloudDevice.Root.SaveToClould();
        Front.SaveToCloud("{\"written\":\"anyway\"}");
        CloudDevice.Root.LoadFromClould();

        Assert.False(Front.isProcessing);
        Assert.Equal(0, _device.SavedGames.Opens);
        Assert.False(CloudDevice.Resources.isLoadingFromClould);
        Assert.Equal(CloudLoadOutcome.Refused, CloudDevice.Resources.lastCloudLoad);
    }

    /// <summary>
    /// The player is signed in here, so only the differing cloud id can hold the save back; no
    /// saved game may even be opened.
    /// </summary>
    [Fact]
    public void A_device_bound_to_another_account_does_not_write_into_the_signed_in_accounts_cloud()
    {
        CloudDevice.Resources.SetCloudId("someone-else");

        CloudDevice.Root.SaveToClould();

        Assert.Equal(0, _device.SavedGames.Opens);
    }

    [Theory]
    [InlineData(true, "Error opening Saved GameServiceError")]
    [InlineData(false, "Error SavingServiceError")]
    public void A_failed_open_or_read_is_told_apart_from_an_empty_cloud_and_frees_the_front(bool openFails, string warning)
    {
        // A full record is in the cloud, so reporting it as empty would be wrong in both cases.
        _device.SavedGames.Put(CloudDevice.PLAYER, CloudRecordTests.Record());
        if (openFails)
        {
            _device.SavedGames.OpenAnswer = SavedGameStatus.ServiceError;
        }
        else
        {
            _device.SavedGames.ReadAnswer = SavedGameStatus.ServiceError;
        }

        // Counts instead of flags, so a callback that ran twice or both callbacks running would
        // fail: exactly one failure and no delivery.
        var (delivered, failed) = (0, 0);
        Assert.True(Front.LoadFromCloudAsync(_ => delivered++, () => failed++));
        _device.Answer();

        Assert.Equal((0, 1), (delivered, failed));
        Assert.True(_device.Log.Contains(warning));
        Assert.False(Front.isProcessing);

        // Puts both answers back, whichever was changed. The load that follows must be applied,
        // which shows that the failure did not leave the front blocked.
        _device.SavedGames.OpenAnswer = _device.SavedGames.ReadAnswer = SavedGameStatus.Success;
        CloudDevice.Root.LoadFromClould();
        _device.Answer();
        Assert.Equal(CloudLoadOutcome.Applied, CloudDevice.Resources.lastCloudLoad);
    }

    [Fact]
    public void A_failed_commit_is_logged_frees_the_front_and_leaves_the_cloud_as_it_was()
    {
        // The text only has to be recognisable: it must still be there after the commit has
        // failed.
        _device.SavedGames.Put(CloudDevice.PLAYER, "kept");
        _device.SavedGames.CommitAnswer = SavedGameStatus.ServiceError;

        CloudDevice.Root.SaveToClould();
        _device.Answer();

        Assert.True(_device.Log.Contains("Error SavingServiceError"));
        Assert.False(Front.isProcessing);
        Assert.Equal("kept", Cloud);
    }

    [Fact]
    public void A_save_during_a_load_waits_for_it_and_the_load_still_delivers_the_clouds_text()
    {
        // The cloud holds the record this device last applied, so its next save may replace it.
        var own = CloudDevice.Resources.ResourceToJson();
        _device.SavedGames.Put(CloudDevice.PLAYER, own);
        Assert.True(CloudDevice.Resources.JsonToResource(own));
        string? delivered = null;
        Assert.True(Front.LoadFromCloudAsync(text => delivered = text));
        // A second load is refused while the first is under way, unlike a save, which waits for
        // its turn.
        Assert.False(Front.LoadFromCloudAsync(_ => { }));

        // Changes the resources while the load is pending, so the cloud's old text and the text to
        // be saved differ. The load must deliver the old one, and the single commit must hold the
        // 5 added diamonds.
        CloudDevice.Resources.AddDiamond(5);
        CloudDevice.Root.SaveToClould();
        _device.Answer();

        Assert.Equal(own, delivered);
        Assert.Equal([CloudDevice.Resources.GetTouchData().ToJson()], _device.SavedGames.Committed);
        Assert.False(Front.isProcessing);
    }

    /// <summary>
    /// The border lies between 9 and 10 characters: "123456789" counts as Empty without a warning,
    /// "1234567890" is read as a record, found Damaged and warned about. In all four cases the
    /// resources stay as they were.
    /// </summary>
    [Theory]
    [InlineData(null, CloudLoadOutcome.Empty, false)]
    [InlineData("", CloudLoadOutcome.Empty, false)]
    [InlineData("123456789", CloudLoadOutcome.Empty, false)]
    [InlineData("1234567890", CloudLoadOutcome.Damaged, true)]
    public void Texts_under_ten_characters_are_an_empty_cloud_and_longer_ones_a_record(string? stored, CloudLoadOutcome outcome, bool warned)
    {
        if (stored is not null)
        {
            _device.SavedGames.Put(CloudDevice.PLAYER, stored);
        }

        var before = CloudDevice.Resources.GetTouchData().ToJson();
        CloudDevice.Root.LoadFromClould();
        Assert.True(CloudDevice.Resources.isLoadingFromClould);
        _device.Answer();

        Assert.False(CloudDevice.Resources.isLoadingFromClould);
        Assert.Equal(outcome, CloudDevice.Resources.lastCloudLoad);
        Assert.Equal(before, CloudDevice.Resources.GetTouchData().ToJson());
        Assert.Equal(warned, _device.Log.Lines.Any(l => l.StartsWith("warning: ", StringComparison.Ordinal)));
        // Narrower than the Empty outcome: nine characters also end as Empty, but only a missing
        // or zero-length text logs that there is no data.
        Assert.Equal(stored is null or "", _device.Log.Contains(PlayCloudDataManager.NO_DATA));
    }

    [Fact]
    public void Each_scene_has_a_fresh_front_and_a_load_under_way_ends_with_its_scene()
    {
        var first = Front;
        // Left unanswered on purpose, so that the scene changes while the first front is still
        // busy; the new front must not take over that state.
        Assert.True(first.LoadFromCloudAsync(_ => { }));

        _device.OnBareScene();

        Assert.NotSame(first, Front);
        Assert.False(Front.isProcessing);
        Assert.Equal(PlayCloudDataManager.OBJECT_NAME, Front.Object.Name);
    }
}
