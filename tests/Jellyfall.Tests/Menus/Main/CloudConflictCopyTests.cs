/*
 * Checks what the main scene offers when a conflict copy lies beside the player's saved game, and
 * where each version ends up after the choice. OwnSavedGameWithTheirsBeside saves this device's
 * record, adds the other device's as the copy and opens the main scene; the tests then tap through
 * the dialogs and compare the cloud's texts. The store and the cloud are shared within a test, so
 * a second CloudDevice built on them acts as the next start of the same device.
 */
using Jellyfall.Core;
using Jellyfall.Platform.Storage;
using Jellyfall.Tests.Core;
using Jellyfall.Tests.Services;

namespace Jellyfall.Tests.Menus.Main;

/// <summary>
/// Both devices saved before a sync tool brought them in step: the tool kept one version as the saved game and
/// left the other beside it. The start offers whichever this device has not seen; the player's choice keeps the
/// other aside.
/// </summary>
public class CloudConflictCopyTests
{
    private const string CHOICE = CloudSyncTests.CHOICE;
    private const string REPLACE = "/Canvas/Popups/CloudReplacePopup";
    private const string OTHER_DEVICE = "3f2a6c1e-8b4d-4e9a-a1c2-7d5e9f0b1a2c";
    private const string COPY = "vellobo_data.sync-conflict-20261201-090500-ABCDEFG.save";

    private readonly InMemorySettingsStore _store = new();
    private readonly ScriptedCloud _cloud = new();
    private readonly string _theirs = CloudRecordTests.Record(gid: OTHER_DEVICE);

    [Fact]
    public void A_conflict_copy_this_device_has_not_seen_is_offered_and_loading_it_keeps_the_other_aside()
    {
        var device = OwnSavedGameWithTheirsBeside();
        // Read before the load, which puts the other record in its place; the text is needed later
        // to recognise the version kept aside.
        var own = _cloud.TextOf(CloudDevice.PLAYER)!;

        Assert.True(device.Host.IsShown(CHOICE));
        Assert.Equal("Cloud\n(conflict copy)", device.Host.TextOf(CHOICE + "/Panel/Cloud/Title"));
        device.Host.Tap(CHOICE + "/Panel/LoadCloud");
        device.Answer();

        Assert.Equal(SceneNames.COMPANY_LOGO, device.Host.Engine.CurrentScene);
        Assert.Equal(1520, CloudDevice.Resources.GetResourcObject().Diamond);
        // The versions swap places: the copy becomes the saved game, the former saved game is kept
        // aside, and no conflict is left.
        Assert.Equal(_theirs, _cloud.TextOf(CloudDevice.PLAYER));
        Assert.Equal([own], _cloud.KeptAside);
        Assert.Empty(_cloud.ConflictTexts(CloudDevice.PLAYER));
        // A new start on the same store and cloud must not ask again, so the choice has to be
        // remembered beyond the run.
        Assert.False(CloudSyncTests.OpenMain(new CloudDevice(store: _store, cloud: _cloud)).Host.IsShown(CHOICE));
    }

    [Fact]
    public void Keeping_this_devices_progress_keeps_the_conflict_copy_aside()
    {
        var device = OwnSavedGameWithTheirsBeside();
        var own = CloudDevice.Resources.ResourceToJson();

        device.Host.Tap(CHOICE + "/Panel/SaveToCloud");
        // The confirming popup needs a frame to open before its button can be tapped.
        device.Host.Step();
        device.Host.Tap(REPLACE + "/Panel/Replace");
        device.Answer();

        Assert.Equal(own, _cloud.TextOf(CloudDevice.PLAYER));
        // Here the saved game stays this device's own, and the copy is the one that is moved aside
        // rather than deleted.
        Assert.Equal([_theirs], _cloud.KeptAside);
        Assert.Empty(_cloud.ConflictTexts(CloudDevice.PLAYER));
        Assert.False(CloudSyncTests.OpenMain(new CloudDevice(store: _store, cloud: _cloud)).Host.IsShown(CHOICE));
    }

    [Fact]
    public void Of_two_versions_this_device_has_not_seen_the_newer_is_offered()
    {
        var device = new CloudDevice(store: _store, cloud: _cloud, bound: true);
        // The records differ in their hearts, so the dialog's text tells which one was offered: 3
        // means the conflict copy, 1 the saved game.
        _cloud.Put(CloudDevice.PLAYER, CloudRecordTests.Record(gid: OTHER_DEVICE, hearts: "1"));
        _cloud.PutConflict(CloudDevice.PLAYER, COPY, CloudRecordTests.Record(gid: OTHER_DEVICE, hearts: "3"));

        CloudSyncTests.OpenMain(device);

        Assert.Equal("Heart : 3\n\nOpen Stage :\nBasic,Change", device.Host.TextOf(CHOICE + "/Panel/Cloud/CloudData"));
    }

    [Fact]
    public void A_damaged_conflict_copy_is_refused_with_one_warning_and_offers_nothing()
    {
        var device = new CloudDevice(store: _store, cloud: _cloud, bound: true);
        // The saved game equals this device's own progress and gives no reason to ask, so a dialog
        // could only come from the damaged copy.
        _cloud.Put(CloudDevice.PLAYER, CloudDevice.Resources.ResourceToJson());
        // The escape is half of a surrogate pair: the JSON looks well formed, but the string
        // cannot be turned into valid text.
        _cloud.PutConflict(CloudDevice.PLAYER, COPY, "{\"ver\":\"\\ud800\"}");

        CloudSyncTests.OpenMain(device);

        Assert.False(device.Host.IsShown(CHOICE));
        Assert.Single(device.Log.Lines, l => l.StartsWith("warning: cloud record refused", StringComparison.Ordinal));
    }

    /// <summary>This device's own record is the saved game; the other device's is the conflict copy beside it.</summary>
    private CloudDevice OwnSavedGameWithTheirsBeside()
    {
        // The order matters: the save must be answered before the copy is put beside it, and both
        // must be in place when the main scene opens and looks at the cloud.
        var device = new CloudDevice(store: _store, cloud: _cloud, bound: true).OnBareScene();
        CloudDevice.Root.SaveToClould();
        device.Answer();
        _cloud.PutConflict(CloudDevice.PLAYER, COPY, _theirs);
        return CloudSyncTests.OpenMain(device);
    }
}
