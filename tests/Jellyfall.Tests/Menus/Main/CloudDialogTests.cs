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
        Assert.Equal((OTHER_DEVICE, CloudDevice.PLAYER), (CloudDevice.Resources.GetGUID(), CloudDevice.Resources.GetClouldId()));
        Assert.Equal(1520, CloudDevice.Resources.GetResourcObject().Diamond);
        AssertNextStartShowsNoDialog();
    }

    [Theory]
    [InlineData("read fails")]
    [InlineData("signed out")]
    public void A_refused_or_failed_load_binds_nothing_says_so_and_leaves_the_dialog_usable(string fault)
    {
        var device = ChoiceShown();
        if (fault == "signed out")
        {
            device.GameServices.IsSignedIn = false;
        }
        else
        {
            device.SavedGames.ReadAnswer = SavedGameStatus.ServiceError;
        }

        device.Host.Tap(CHOICE + "/Panel/LoadCloud");
        device.Answer();

        Assert.Equal(SceneNames.MAIN_ZONE, device.Host.Engine.CurrentScene);
        Assert.True(device.Host.IsShown(CHOICE));
        Assert.Null(CloudDevice.Resources.GetClouldId());
        Assert.NotEqual(OTHER_DEVICE, CloudDevice.Resources.GetGUID());
        Assert.Equal("The cloud could not be read.", device.Host.TextOf(CHOICE + "/Panel/Status"));
        Assert.True(device.Host.Get<Button>(CHOICE + "/Panel/LoadCloud").Interactable);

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
        var own = CloudDevice.Resources.GetTouchData().ToJson();

        device.Host.Tap(CHOICE + "/Panel/SaveToCloud");
        device.Host.Step();
        Assert.True(device.Host.IsShown(REPLACE), "the player is asked once more before the cloud's progress is replaced");
        Assert.Null(CloudDevice.Resources.GetClouldId());
        device.Host.Tap(REPLACE + "/Panel/Replace");
        device.Answer();

        Assert.False(device.Host.IsShown(CHOICE));
        Assert.False(device.Host.IsShown(REPLACE));
        Assert.Equal(CloudDevice.PLAYER, CloudDevice.Resources.GetClouldId());
        Assert.Equal(own, device.SavedGames.TextOf(CloudDevice.PLAYER));
        AssertNextStartShowsNoDialog();
    }

    [Fact]
    public void Yes_to_the_changed_account_wipes_the_device_and_the_account_binds_afresh()
    {
        var device = new CloudDevice(store: _store, cloud: _cloud);
        CloudDevice.Resources.SetCloudId("someone-else");
        CloudDevice.Resources.AddDiamond(500);
        var oldDevice = CloudDevice.Resources.GetGUID();
        CloudSyncTests.OpenMain(device);

        device.Host.Tap(ACCOUNT_CHANGED + "/Panel/Yes");
        device.Host.Step();

        Assert.Equal(SceneNames.COMPANY_LOGO, device.Host.Engine.CurrentScene);
        Assert.Null(CloudDevice.Resources.GetClouldId());
        Assert.NotEqual(oldDevice, CloudDevice.Resources.GetGUID());
        Assert.Equal(1, CloudDevice.Resources.GetResourcObject().Diamond);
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
        Assert.Equal("someone-else", CloudDevice.Resources.GetClouldId());
    }

    [Fact]
    public void The_carousels_keys_wait_while_the_dialog_is_open()
    {
        var device = ChoiceShown();

        device.Host.PressKey(GameKey.Confirm);
        device.Host.Step();

        Assert.Equal(SceneNames.MAIN_ZONE, device.Host.Engine.CurrentScene);
        Assert.True(device.Host.IsShown(CHOICE));
    }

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
        Assert.Equal(1, next.SavedGames.Opens);
    }
}
