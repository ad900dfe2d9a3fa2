/*
 * Walks through the dialogs the main scene shows when the cloud holds another device's progress,
 * or when the device is bound to a different account. ChoiceShown prepares the first situation and
 * most tests go on from there: a tap starts an action, Step lets the screen follow, and Answer
 * lets the cloud's reply arrive. The tests then check the scene, the binding and the stored texts.
 * _store and _cloud outlive a single CloudDevice, so AssertNextStartShowsNoDialog can build
 * another on them and see what the next start would do.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Input;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.Storage;
using Jellyfall.Platform.UI;
using Jellyfall.Tests.Core;
using Jellyfall.Tests.Services;

namespace Jellyfall.Tests.Menus.Main;

public class CloudDialogTests
{
    private const string CHOICE = CloudSyncTests.CHOICE;
    private const string ACCOUNT_CHANGED = CloudSyncTests.ACCOUNT_CHANGED;
    private const string REPLACE = "/Canvas/Popups/CloudReplacePopup";
    private const string OTHER_DEVICE = "3f2a6c1e-8b4d-4e9a-a1c2-7d5e9f0b1a2c";

    private readonly InMemorySettingsStore _store = new();
    private readonly ScriptedCloud _cloud = new();

    [Fact]
    public void Loading_takes_the_clouds_progress_binds_restarts_and_the_next_start_shows_no_dialog()
    {
        var device = ChoiceShown();

        device.Host.Tap(CHOICE + "/Panel/LoadCloud");
        device.Answer();

        Assert.Equal(SceneNames.COMPANY_LOGO, device.Host.Engine.CurrentScene);
        // Loading takes over the record's own device id along with its progress, while the cloud
        // id becomes the signed-in player's.
        Assert.Equal((OTHER_DEVICE, CloudDevice.PLAYER), (CloudDevice.Resources.GetGUID(), CloudDevice.Resources.GetClouldId()));
        Assert.Equal(1520, CloudDevice.Resources.GetResourcObject().Diamond);
        // Comes last because it builds a second device, while CloudDevice.Resources is reached
        // through the type and not through one device.
        AssertNextStartShowsNoDialog();
    }

    /// <summary>
    /// The three faults strike at different points, but the player must see the same result: the
    /// same message, the same warning and an unchanged device.
    /// </summary>
    [Theory]
    [InlineData("read fails")]
    [InlineData("signed out")]
    [InlineData("the record vanished")]
    public void A_refused_or_failed_load_binds_nothing_says_so_and_leaves_the_dialog_usable(string fault)
    {
        // The dialog is opened before the fault is set, so the offer itself succeeds and only the
        // load goes wrong.
        var device = ChoiceShown();
        switch (fault)
        {
            case "signed out":
                device.GameServices.IsSignedIn = false;
                break;
            case "read fails":
                device.SavedGames.ReadAnswer = SavedGameStatus.ServiceError;
                break;
            default:
                _cloud.Remove(CloudDevice.PLAYER);
                break;
        }

        device.Host.Tap(CHOICE + "/Panel/LoadCloud");
        device.Answer();

        Assert.Equal(SceneNames.MAIN_ZONE, device.Host.Engine.CurrentScene);
        Assert.True(device.Host.IsShown(CHOICE));
        // A null cloud id means the device is still bound to no account.
        Assert.Null(CloudDevice.Resources.GetClouldId());
        Assert.NotEqual(OTHER_DEVICE, CloudDevice.Resources.GetGUID());
        Assert.Equal("The cloud could not be read.", device.Host.TextOf(CHOICE + "/Panel/Status"));
        // The button has to work again after the failure, since the retry below goes through the
        // same open dialog.
        Assert.True(device.Host.Get<Button>(CHOICE + "/Panel/LoadCloud").Interactable);
        Assert.Contains(device.Log.Lines, l => l.StartsWith("warning: cloud load from the choice dialog", StringComparison.Ordinal));

        // Undoes all three faults, whichever one this case used, so the second tap meets a healthy
        // cloud.
        _cloud.Put(CloudDevice.PLAYER, CloudRecordTests.Record(gid: OTHER_DEVICE));
        device.GameServices.IsSignedIn = true;
        device.SavedGames.ReadAnswer = SavedGameStatus.Success;
        device.Host.Tap(CHOICE + "/Panel/LoadCloud");
        device.Answer();
        Assert.Equal(SceneNames.COMPANY_LOGO, device.Host.Engine.CurrentScene);
    }

    [Fact]
    public void Keeping_the_device_data_binds_writes_it_to_the_cloud_and_the_next_start_shows_no_dialog()
    {
        var device = ChoiceShown();
        // Taken before the save, so that the cloud's text can be compared with the progress the
        // player chose to keep.
        var own = CloudDevice.Resources.GetTouchData().ToJson();

        device.Host.Tap(CHOICE + "/Panel/SaveToCloud");
        device.Host.Step();
        Assert.True(device.Host.IsShown(REPLACE), "the player is asked once more before the cloud's progress is replaced");
        // Asking to save is not yet a decision: the device is bound only after Replace is tapped
        // in the second popup.
        Assert.Null(CloudDevice.Resources.GetClouldId());
        device.Host.Tap(REPLACE + "/Panel/Replace");
        device.Answer();

        Assert.False(device.Host.IsShown(CHOICE));
        Assert.False(device.Host.IsShown(REPLACE));
        Assert.Equal(CloudDevice.PLAYER, CloudDevice.Resources.GetClouldId());
        Assert.Equal(own, device.SavedGames.TextOf(CloudDevice.PLAYER));
        AssertNextStartShowsNoDialog();
    }

    /// <summary>
    /// The newer side stands first. A device that never saved has no time to compare and gives way
    /// to the cloud; 5 minutes older does too, and 5 minutes newer puts the device in front.
    /// </summary>
    public static TheoryData<int?, bool> SideOrders => new()
    {
        // minutes this device last saved after the cloud's record (null: never), whether the cloud's side comes first
        { null, true },
        { -5, true },
        { 5, false },
    };

    [Theory]
    [MemberData(nameof(SideOrders))]
    public void Both_sides_show_their_stars_levels_won_and_saved_time_the_newer_first(int? deviceLater, bool cloudFirst)
    {
        var device = new CloudDevice(store: _store, cloud: _cloud);
        // Read before the record is put, so it is the time the cloud's side should show as saved.
        var cloudSaved = _cloud.Now;
        _cloud.Put(CloudDevice.PLAYER, CloudRecordTests.Record(gid: OTHER_DEVICE));
        if (deviceLater is { } minutes)
        {
            // The mark is made for a different text than the cloud's record, so it gives the
            // device a saved time without making that record count as already seen.
            HandlerTables.SetString(ContractsTables.CLOUD_RECORD_MARK, TouchDataMark.For("an older record", cloudSaved.AddMinutes(minutes)).ToEntry());
        }

        CloudSyncTests.OpenMain(device);

        Assert.Equal(("Cloud", "This device"), (device.Host.TextOf(CHOICE + "/Panel/Cloud/Title"), device.Host.TextOf(CHOICE + "/Panel/Device/Title")));
        // Shown in local time, so the expected text is converted too; the invariant culture keeps
        // the machine's own date settings out of it.
        Assert.Equal("Saved : " + cloudSaved.ToLocalTime().ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture), device.Host.TextOf(CHOICE + "/Panel/Cloud/Saved"));
        Assert.Equal("Star : 1520\n\nWon :\nBasic 3, Change 1", device.Host.TextOf(CHOICE + "/Panel/Cloud/Details"));
        Assert.Equal("Heart : 3\n\nOpen Stage :\nBasic,Change", device.Host.TextOf(CHOICE + "/Panel/Cloud/CloudData"));
        // An untouched device begins with one star, two hearts and only the basic kind open.
        Assert.Equal("Star : 1\n\nWon :\nBasic 0", device.Host.TextOf(CHOICE + "/Panel/Device/Details"));
        Assert.Equal("Heart : 2\n\nOpen Stage :\nBasic", device.Host.TextOf(CHOICE + "/Panel/Device/DeviceData"));
        // Comparing two booleans checks both directions: unknown must appear without a mark and
        // must not appear with one.
        Assert.Equal(deviceLater is null, device.Host.TextOf(CHOICE + "/Panel/Device/Saved") == "Saved : unknown");
        var cloudX = device.Host.Engine.Find(CHOICE + "/Panel/Cloud")!.LocalPosition.X;
        var deviceX = device.Host.Engine.Find(CHOICE + "/Panel/Device")!.LocalPosition.X;
        // First means further left, so the order is read from the panels' horizontal positions.
        Assert.Equal(cloudFirst, cloudX < deviceX);
    }

    [Fact]
    public void The_dialog_comes_back_in_a_run_only_for_a_changed_cloud_record()
    {
        var device = ChoiceShown();
        // Hides the dialog without pressing any button, so nothing is bound, loaded or saved.
        device.Host.Engine.Find(CHOICE)!.SetActive(false);

        // Leaves for another scene so that the main scene is built anew within the same run.
        device.Host.Load(SceneNames.SELECT_DETAIL_STAGE);
        device.Host.Step();
        CloudSyncTests.OpenMain(device);
        Assert.False(device.Host.IsShown(CHOICE), "the same record is not offered again when the main scene opens again");

        // Only the hearts differ from the first record, and that is enough for it to count as
        // changed.
        _cloud.Put(CloudDevice.PLAYER, CloudRecordTests.Record(gid: OTHER_DEVICE, hearts: "2"));
        CloudSyncTests.OpenMain(device);
        Assert.True(device.Host.IsShown(CHOICE), "another device saved since");
        Assert.Equal("Heart : 2\n\nOpen Stage :\nBasic,Change", device.Host.TextOf(CHOICE + "/Panel/Cloud/CloudData"));
    }

    [Fact]
    public void Back_from_the_question_keeps_both_sides_as_they_are()
    {
        var device = ChoiceShown();
        device.Host.Tap(CHOICE + "/Panel/SaveToCloud");
        device.Host.Step();
        device.Host.Tap(REPLACE + "/Panel/Back");
        // Gives a mistaken write the chance to reach the cloud before the texts are compared;
        // without it the last check would prove little.
        device.Answer();

        Assert.False(device.Host.IsShown(REPLACE));
        Assert.True(device.Host.IsShown(CHOICE));
        Assert.Null(CloudDevice.Resources.GetClouldId());
        Assert.Equal(CloudRecordTests.Record(gid: OTHER_DEVICE), _cloud.TextOf(CloudDevice.PLAYER));
    }

    [Fact]
    public void Yes_to_the_changed_account_wipes_the_device_and_the_account_binds_afresh()
    {
        var device = new CloudDevice(store: _store, cloud: _cloud);
        // A cloud id other than the signed-in player's is what brings up the changed account
        // dialog.
        CloudDevice.Resources.SetCloudId("someone-else");
        // Raises the stars above the starting amount so that the wipe can be seen: 1 afterwards,
        // not 501.
        CloudDevice.Resources.AddDiamond(500);
        var oldDevice = CloudDevice.Resources.GetGUID();
        CloudSyncTests.OpenMain(device);

        device.Host.Tap(ACCOUNT_CHANGED + "/Panel/Yes");
        device.Host.Step();

        Assert.Equal(SceneNames.COMPANY_LOGO, device.Host.Engine.CurrentScene);
        Assert.Null(CloudDevice.Resources.GetClouldId());
        Assert.NotEqual(oldDevice, CloudDevice.Resources.GetGUID());
        Assert.Equal(1, CloudDevice.Resources.GetResourcObject().Diamond);
        // The wiped device has no cloud id and the cloud holds no record, so this opening binds
        // the player without a question.
        CloudSyncTests.OpenMain(device);
        Assert.Equal(CloudDevice.PLAYER, CloudDevice.Resources.GetClouldId());
    }

    [Fact]
    public void No_to_the_changed_account_signs_out_and_restarts_keeping_the_device_data()
    {
        var device = new CloudDevice(store: _store, cloud: _cloud);
        CloudDevice.Resources.SetCloudId("someone-else");
        CloudSyncTests.OpenMain(device);

        device.Host.Tap(ACCOUNT_CHANGED + "/Panel/No");
        device.Host.Step();

        Assert.Equal(SceneNames.COMPANY_LOGO, device.Host.Engine.CurrentScene);
        Assert.False(device.GameServices.IsSignedIn);
        // The old binding stays, so the device's progress still belongs to the earlier account
        // after the restart.
        Assert.Equal("someone-else", CloudDevice.Resources.GetClouldId());
    }

    [Fact]
    public void The_carousels_keys_wait_while_the_dialog_is_open()
    {
        var device = ChoiceShown();

        // With no dialog open, Confirm would act on the centred panel; staying on the main scene
        // shows that the key was held back.
        device.Host.PressKey(GameKey.Confirm);
        device.Host.Step();

        Assert.Equal(SceneNames.MAIN_ZONE, device.Host.Engine.CurrentScene);
        Assert.True(device.Host.IsShown(CHOICE));
    }

    [Fact]
    public void The_focus_reaches_only_the_dialogs_own_buttons_and_a_chosen_one_is_pressed_on_enter()
    {
        var device = ChoiceShown();
        var keys = new KeyboardFocus(device.Host);

        var reached = keys.Walk();
        // Needed because Assert.All passes on an empty list, which would hide a focus that reaches
        // nothing.
        Assert.NotEmpty(reached);
        Assert.All(reached, path => Assert.StartsWith(CHOICE + "/", path));

        keys.Choose(CHOICE + "/Panel/LoadCloud");
        device.Answer();
        Assert.Equal(SceneNames.COMPANY_LOGO, device.Host.Engine.CurrentScene);
    }

    /// <summary>
    /// Returns an unbound device with the choice dialog open: the cloud's record carries another
    /// device's id, so the main scene has to ask. The check inside makes a test fail here if the
    /// dialog is missing, not at a later tap.
    /// </summary>
    private CloudDevice ChoiceShown()
    {
        var device = new CloudDevice(store: _store, cloud: _cloud);
        device.SavedGames.Put(CloudDevice.PLAYER, CloudRecordTests.Record(gid: OTHER_DEVICE));
        CloudSyncTests.OpenMain(device);
        Assert.True(device.Host.IsShown(CHOICE));
        return device;
    }

    private void AssertNextStartShowsNoDialog()
    {
        var next = CloudSyncTests.OpenMain(new CloudDevice(store: _store, cloud: _cloud));
        Assert.False(next.Host.IsShown(CHOICE));
        Assert.False(next.Host.IsShown(ACCOUNT_CHANGED));
        // Exactly one opening shows that the start did look at the cloud and stayed quiet because
        // of what it found, without asking twice.
        Assert.Equal(1, next.SavedGames.Opens);
    }
}
