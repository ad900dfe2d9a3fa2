/*
 * Opens the main scene against a scripted cloud store and checks what its start-up sync does: bind
 * the device to the player, open one of two dialogs, or leave everything alone. A test first
 * builds a CloudDevice, then puts the cloud text, the stored identifier and any fault in place,
 * and only then calls OpenMain, because the load is answered inside that call. Results are read
 * from the static CloudDevice.Resources and from the popups shown on the host. The summary test
 * needs no scene and calls CloudNullResource.Summary directly.
 */
using Jellyfall.Core;
using Jellyfall.Menus.Main;
using Jellyfall.Platform.Services;
using Jellyfall.Tests.Core;
using Jellyfall.Tests.Services;

namespace Jellyfall.Tests.Menus.Main;

public class CloudSyncTests
{
    public const string CHOICE = "/Canvas/Popups/CloudNullPopup";
    public const string ACCOUNT_CHANGED = "/Canvas/Popups/CloudDiffrentPopup";
    private const string PLAYER = CloudDevice.PLAYER;
    /// <summary>
    /// Marker for a row whose cloud text should equal the device's own record. The rows are built
    /// without a device, so the test swaps in the real JSON once it has one.
    /// </summary>
    private const string OWN = "own";

    /// <summary>Opens the main scene on a device and lets the sync's load answer.</summary>
    internal static CloudDevice OpenMain(CloudDevice device)
    {
        // The scene gets one frame to ask for its load before the answer is delivered, so whatever
        // SavedGames should answer must be set before this method is called.
        device.Host.Load(SceneNames.MAIN_ZONE);
        device.Host.Step();
        device.Answer();
        return device;
    }

    /// <summary>
    /// Nine characters of cloud text count as no record: the device is bound without a dialog, just
    /// as with null. A record equal to the device's own still asks for a choice while no identifier
    /// is stored, but passes silently once the stored identifier matches the player. A different
    /// stored identifier leads to the account dialog and is left as it was.
    /// </summary>
    public static TheoryData<string?, string?, string?, bool, string, string?> StartUpRows => new()
    {
        // player id, stored cloud identifier, cloud text ("own": a record of this device), bound to the player afterwards, dialog, cloud id after
        { null, null, CloudRecordTests.Record(), false, "", null },
        { "x", null, CloudRecordTests.Record(), false, "", null },
        { PLAYER, null, null, true, "", PLAYER },
        { PLAYER, null, "123456789", true, "", PLAYER },
        { PLAYER, null, CloudRecordTests.Record(), false, CHOICE, null },
        { PLAYER, null, OWN, false, CHOICE, null },
        { PLAYER, PLAYER, null, true, "", PLAYER },
        { PLAYER, PLAYER, "123456789", true, "", PLAYER },
        { PLAYER, PLAYER, OWN, true, "", PLAYER },
        { PLAYER, PLAYER, CloudRecordTests.Record(), true, CHOICE, PLAYER },
        { PLAYER, "someone-else", CloudRecordTests.Record(), false, ACCOUNT_CHANGED, "someone-else" },
    };

    [Theory]
    [MemberData(nameof(StartUpRows))]
    public void The_start_up_sync_binds_opens_a_dialog_or_does_nothing(string? player, string? cloudId, string? cloudText, bool bound, string dialog, string? cloudIdAfter)
    {
        var device = new CloudDevice(player);
        // A null row skips the setter, so the sync meets an identifier that this test has not
        // touched.
        if (cloudId is not null)
        {
            CloudDevice.Resources.SetCloudId(cloudId);
        }

        if (cloudText is not null)
        {
            // With a null player id the record still goes in under PLAYER, so the first row proves
            // that an existing record is ignored when there is no player.
            device.SavedGames.Put(player ?? PLAYER, cloudText == OWN ? CloudDevice.Resources.GetTouchData().ToJson() : cloudText);
        }

        OpenMain(device);

        Assert.Equal(cloudIdAfter, CloudDevice.Resources.GetClouldId());
        // In the first row both the identifier and the player are null and would compare equal;
        // the null check keeps that from counting as bound.
        Assert.Equal(bound, CloudDevice.Resources.GetClouldId() == player && player is not null);
        Assert.Equal(dialog == CHOICE, device.Host.IsShown(CHOICE));
        Assert.Equal(dialog == ACCOUNT_CHANGED, device.Host.IsShown(ACCOUNT_CHANGED));
        // Even in the rows that bind the device, starting up must write nothing to the cloud.
        Assert.Empty(device.SavedGames.Committed);
    }

    [Theory]
    [InlineData("open fails")]
    [InlineData("read fails")]
    [InlineData("ten characters")]
    [InlineData("a bad member")]
    [InlineData("a lone surrogate")]
    public void A_failed_load_or_a_damaged_record_neither_binds_the_device_nor_opens_a_dialog(string fault)
    {
        var device = new CloudDevice();
        // A good record goes in first, so the open and read cases fail through their status alone.
        // The other cases put a damaged text under the same player.
        device.SavedGames.Put(PLAYER, CloudRecordTests.Record());
        switch (fault)
        {
            case "open fails":
                device.SavedGames.OpenAnswer = SavedGameStatus.ServiceError;
                break;
            case "read fails":
                device.SavedGames.ReadAnswer = SavedGameStatus.ServiceError;
                break;
            case "ten characters":
                // One character more than the nine that StartUpRows treats as no record, so this
                // text is taken for a record and fails as one.
                device.SavedGames.Put(PLAYER, "1234567890");
                break;
            case "a lone surrogate":
                // The C# escapes leave a JSON escape for half of a surrogate pair in the text,
                // which stands for no valid character.
                device.SavedGames.Put(PLAYER, "{\"ver\":\"\\ud800\"}");
                break;
            // Serves "a bad member": the record is well formed, but its heart value of 9 has to be
            // refused.
            default:
                device.SavedGames.Put(PLAYER, CloudRecordTests.Record(hearts: "9"));
                break;
        }

        // Taken before the scene opens, so the comparison below shows that a failed load changed
        // nothing in the device's own record.
        var before = CloudDevice.Resources.GetTouchData().ToJson();

        OpenMain(device);

        Assert.Null(CloudDevice.Resources.GetClouldId());
        Assert.False(device.Host.IsShown(CHOICE));
        Assert.Equal(before, CloudDevice.Resources.GetTouchData().ToJson());
        Assert.Single(device.Log.Lines, l => l.StartsWith("warning: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty value locks a kind and ends the list, while "0" still counts as open. In the second
    /// row the empty change value hides blind although it holds "10"; in the third, unlimited is
    /// listed with "0". Mixed and unlimited go on a second line, which is left out when neither is
    /// reached.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Summaries => new()
    {
        { "4", "20", "0", "", "", "Heart : 4\n\nOpen Stage :\nBasic,Change,Blind" },
        { "2", "", "10", "0", "0", "Heart : 2\n\nOpen Stage :\nBasic" },
        { "3", "3", "3", "3", "0", "Heart : 3\n\nOpen Stage :\nBasic,Change,Blind\nMixed,Unlimt" },
        { "1", "3", "", "3", "0", "Heart : 1\n\nOpen Stage :\nBasic,Change" },
    };

    [Theory]
    [MemberData(nameof(Summaries))]
    public void The_summary_lists_the_open_kinds_up_to_the_first_locked_one(string hearts, string change, string blind, string mixed, string unlimited, string summary)
    {
        var record = new TouchData { res_heart = hearts, sk_change = change, sk_blind = blind, sk_mixed = mixed, sk_unlimit = unlimited };
        Assert.Equal(summary, CloudNullResource.Summary(record));
    }

    [Theory]
    [InlineData(DeviceLanguage.English, "Load From Cloud\n(Delete Device Data)", "Be changed account.\nIs Keep?", "No\n(LogOut)")]
    [InlineData(DeviceLanguage.Korean, "클라우드 데이터 불러오기\n(기기데이터 삭제)", "계정이 변경되었습니다.\n이 계정으로 사용하시겠습니까?", "아니오\n(로그아웃)")]
    public void The_dialogs_speak_the_device_language(DeviceLanguage language, string load, string question, string no)
    {
        var device = new CloudDevice(language: language);
        device.SavedGames.Put(PLAYER, CloudRecordTests.Record(change: "1"));
        OpenMain(device);

        Assert.Equal(load, device.Host.TextOf(CHOICE + "/Panel/LoadCloud/Label"));
        Assert.Equal("Heart : 3\n\nOpen Stage :\nBasic,Change", device.Host.TextOf(CHOICE + "/Panel/Cloud/CloudData"));

        // With a different identifier stored, opening the scene again turns the same cloud record
        // into the account question instead of the choice.
        CloudDevice.Resources.SetCloudId("someone-else");
        OpenMain(device);
        Assert.Equal(question, device.Host.TextOf(ACCOUNT_CHANGED + "/Panel/CloudData"));
        Assert.Equal(no, device.Host.TextOf(ACCOUNT_CHANGED + "/Panel/No/Label"));
    }
}
