using System.Text.Json;
using System.Text.Json.Serialization;

namespace Jellyfall.Core;

/// <summary>
/// The player's progress as it travels to the cloud: every field a text, written as one compact JSON object
/// with its members in the order below. Peers on other devices read this text, so its form stays as it is.
/// </summary>
public sealed partial class TouchData
{
    public string ver = "";
    public string gid = "";
    public string res_star = "";
    public string res_skull = "";
    public string res_skull_l = "";
    public string res_meat = "";
    public string res_meat_l = "";
    public string res_snow = "";
    public string res_snow_l = "";
    public string res_heart = "";
    public string sk_basic = "";
    public string sk_blind = "";
    public string sk_change = "";
    public string sk_mixed = "";
    public string sk_unlimit = "";
    public string sk_unlimit_s = "";

    public string ToJson() => JsonSerializer.Serialize(this, TouchJson.Default.TouchData);

    /// <summary>The stored entries a restore writes, with the preference key of each; <see cref="ver"/> is not applied.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> ToEntries() =>
    [
        new(ContractsTables.GUID, gid),
        new(ContractsTables.RESOURCE_DIAMOND, res_star),
        new(ContractsTables.RESOURCE_HEART, res_heart),
        new(ContractsTables.RESOURCE_BLOCK_YELLOW, res_meat),
        new(ContractsTables.RESOURCE_BLOCK_YELLOW_LEVEL, res_meat_l),
        new(ContractsTables.RESOURCE_BLOCK_RED, res_skull),
        new(ContractsTables.RESOURCE_BLOCK_RED_LEVEL, res_skull_l),
        new(ContractsTables.RESOURCE_BLOCK_GREEN, res_snow),
        new(ContractsTables.RESOURCE_BLOCK_GREEN_LEVEL, res_snow_l),
        new(ContractsTables.STAGE_KIND_BASIC, sk_basic),
        new(ContractsTables.STAGE_KIND_CHANGE, sk_change),
        new(ContractsTables.STAGE_KIND_BLIND1, sk_blind),
        new(ContractsTables.STAGE_KIND_MIXED, sk_mixed),
        new(ContractsTables.STAGE_KIND_UNLIMINT, sk_unlimit),
        new(ContractsTables.UNLIMIT_HIGH_SCORE, sk_unlimit_s),
    ];

    // Generated at build time, so a trimmed build writes the record too.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(TouchData))]
    private sealed partial class TouchJson : JsonSerializerContext;
}
