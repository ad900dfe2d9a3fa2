/*
 * Tests how player progress is turned into the JSON cloud record and how such a record is applied
 * to a device. Record builds a valid text whose fields a test can vary; JsonToResource applies it,
 * and GetTouchData shows the resulting state. The resources are reached through static members of
 * CloudDevice, so they belong to the device created last. A record is taken whole or not at all.
 */
using Jellyfall.Core;
using Jellyfall.Tests.Services;

namespace Jellyfall.Tests.Core;

public class CloudRecordTests
{
    /// <summary>
    /// Has to be a well-formed UUID, as a record with any other kind of gid is refused.
    /// </summary>
    private const string OTHER_DEVICE = "3f2a6c1e-8b4d-4e9a-a1c2-7d5e9f0b1a2c";

    private readonly CloudDevice _device = new(bound: true);

    private static ResourceHandler Resources => CloudDevice.Resources;

    /// <summary>
    /// The defaults form a valid record with mostly distinct values, so a mixed-up field shows. The
    /// damaged cases edit this text by exact match, so a change to its layout must be carried over
    /// to them.
    /// </summary>
    public static string Record(string gid = OTHER_DEVICE, string hearts = "3", string basic = "3330", string change = "20", string skullLevel = "2") =>
        "{\"ver\":\"\",\"gid\":\"" + gid + "\",\"res_star\":\"1520\",\"res_skull\":\"4\",\"res_skull_l\":\"" + skullLevel + "\",\"res_meat\":\"5\",\"res_meat_l\":\"1\","
        + "\"res_snow\":\"6\",\"res_snow_l\":\"3\",\"res_heart\":\"" + hearts + "\",\"sk_basic\":\"" + basic + "\",\"sk_blind\":\"\",\"sk_change\":\"" + change + "\","
        + "\"sk_mixed\":\"\",\"sk_unlimit\":\"\",\"sk_unlimit_s\":\"42\"}";

    [Fact]
    public void A_fresh_install_writes_the_compact_record_with_its_own_device_identifier()
    {
        var gid = Resources.GetGUID();

        Assert.Equal(
            "{\"ver\":\"\",\"gid\":\"" + gid + "\",\"res_star\":\"1\",\"res_skull\":\"1\",\"res_skull_l\":\"1\",\"res_meat\":\"1\",\"res_meat_l\":\"1\","
            + "\"res_snow\":\"1\",\"res_snow_l\":\"1\",\"res_heart\":\"2\",\"sk_basic\":\"0\",\"sk_blind\":\"\",\"sk_change\":\"\",\"sk_mixed\":\"\","
            + "\"sk_unlimit\":\"\",\"sk_unlimit_s\":\"0\"}",
            Resources.GetTouchData().ToJson());
        // The record's score of 0 is only a default: writing the record must not store the key.
        Assert.False(HandlerTables.HasKey(ContractsTables.UNLIMIT_HIGH_SCORE));
    }

    [Fact]
    public void Applying_another_devices_record_takes_its_progress_and_identifier_and_keeps_the_second_blind_list()
    {
        // The record has no field for this list, so a value is stored first to show that applying
        // leaves it alone.
        CloudDevice.Root.stageHandler.SetStageResource(ContractsTables.STAGE_KIND_BLIND2, "210");

        Assert.True(Resources.JsonToResource(Record()));

        var record = Resources.GetTouchData();
        Assert.Equal(OTHER_DEVICE, Resources.GetGUID());
        Assert.Equal(OTHER_DEVICE, record.gid);
        Assert.Equal(("1520", "3", "3330", "20", "42"), (record.res_star, record.res_heart, record.sk_basic, record.sk_change, record.sk_unlimit_s));
        Assert.Equal(Resources.GetResourcObject(), new ResourceObject(1520, 4, 2, 5, 1, 6, 3, 3));
        Assert.Equal("210", HandlerTables.GetString(ContractsTables.STAGE_KIND_BLIND2));
    }

    [Fact]
    public void A_record_is_applied_in_one_store_change()
    {
        var store = new CountingSettingsStore();
        // This device replaces the one made for the test, so Resources must be read after it.
        _ = new CloudDevice(store: store);
        var resources = Resources;
        // Creating the device may already have written this key, so only the increase is checked.
        // Batches is compared with 1 outright, so set-up must not open a batch.
        var before = store.WritesOf(ContractsTables.RESOURCE_DIAMOND);

        resources.JsonToResource(Record());

        Assert.Equal(before + 1, store.WritesOf(ContractsTables.RESOURCE_DIAMOND));
        Assert.Equal(1, store.Batches);
    }

    /// <summary>
    /// Pairs a damaged text with what the warning must name. Numbers must be strings, in range and
    /// small enough to hold; hearts 0 and 4 fall just outside the limits. Level lists take digits 0
    /// to 3, so 24 fails, and a bad character is refused even in sixteenth place. In the newline
    /// case the JSON escape becomes a real line break after 30, which a pattern ending in $ would
    /// let through.
    /// </summary>
    public static TheoryData<string, string> DamagedRecords => new()
    {
        { "not JSON at all", "not JSON" },
        { "[\"an\",\"array\",\"of texts\"]", "not a JSON object" },
        { Record().Replace(",\"res_meat\":\"5\"", "", StringComparison.Ordinal), "\"res_meat\"" },
        { Record().Replace("\"res_meat\":\"5\"", "\"res_meat\":5", StringComparison.Ordinal), "\"res_meat\"" },
        { Record().Replace("\"res_star\":\"1520\"", "\"res_star\":\"lots\"", StringComparison.Ordinal), "\"res_star\"" },
        { Record().Replace("\"res_star\":\"1520\"", "\"res_star\":\"-5\"", StringComparison.Ordinal), "\"res_star\"" },
        { Record().Replace("\"res_star\":\"1520\"", "\"res_star\":\"99999999999\"", StringComparison.Ordinal), "\"res_star\"" },
        { Record(hearts: "0"), "\"res_heart\"" },
        { Record(hearts: "4"), "\"res_heart\"" },
        { Record(skullLevel: "4"), "\"res_skull_l\"" },
        { Record(change: "2a"), "\"sk_change\"" },
        { Record(change: "24"), "\"sk_change\"" },
        { Record(basic: "33333333333334"), "\"sk_basic\"" },
        { Record(basic: "333333333333333x"), "\"sk_basic\"" },
        { Record(basic: ""), "\"sk_basic\"" },
        { Record(basic: "30\\n"), "\"sk_basic\"" },
        { Record(gid: "not-a-uuid"), "\"gid\"" },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_is_refused_whole_with_one_warning(string text, string named)
    {
        var before = Resources.GetTouchData().ToJson();

        Assert.False(Resources.JsonToResource(text));

        // Comparing the whole record shows that fields read before the damaged one were not
        // applied either.
        Assert.Equal(before, Resources.GetTouchData().ToJson());
        var warning = Assert.Single(_device.Log.Lines, l => l.StartsWith("warning: ", StringComparison.Ordinal));
        Assert.Contains(named, warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("333333333333333")]
    [InlineData("3333333333333330")]
    [InlineData("33333333333333300")]
    public void Fifteen_levels_or_a_list_grown_past_the_last_and_members_in_any_order_with_extra_members_are_accepted(string basic)
    {
        // Cuts ver from the front and puts it back last with another value, and adds an unknown
        // numeric member at the start, so order, extras and list length are tried together.
        var text = "{\"extra\":1," + Record(basic: basic)[1..].Replace("\"ver\":\"\",", "", StringComparison.Ordinal).TrimEnd('}') + ",\"ver\":\"2\"}";

        Assert.True(Resources.JsonToResource(text));
        Assert.Equal(basic, CloudDevice.Root.stageHandler._getStageResource(ContractsTables.STAGE_KIND_BASIC));
    }
}
