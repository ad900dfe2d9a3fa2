using System.Collections.ObjectModel;

namespace Jellyfall.Core;

/// <summary>
/// Preference keys. The six stage-kind keys double as the stage kind identifiers used by the menus,
/// the rules and the scene parameters. Keys and names keep their historical spellings, since stored settings
/// and the cloud record are keyed by them: UNLIMINT is Unlimited, DIAMOND the stars, and the items are blocks
/// by colour (RED the skull, YELLOW the meat, GREEN the snow).
/// </summary>
public static class ContractsTables
{
    public const string RESOURCE_DIAMOND = "ContractsTables_RESOURCE_DIAMOND";
    public const string RESOURCE_BLOCK_RED = "ContractsTables_RESOURCE_BLOCK_RED";
    public const string RESOURCE_BLOCK_RED_LEVEL = "ContractsTables_RESOURCE_BLOCK_RED_LEVEL";
    public const string RESOURCE_BLOCK_YELLOW = "ContractsTables_RESOURCE_BLOCK_YELLOW";
    public const string RESOURCE_BLOCK_YELLOW_LEVEL = "ContractsTables_RESOURCE_BLOCK_YELLOW_LEVEL";
    public const string RESOURCE_BLOCK_GREEN = "ContractsTables_RESOURCE_BLOCK_GREEN";
    public const string RESOURCE_BLOCK_GREEN_LEVEL = "ContractsTables_RESOURCE_BLOCK_GREEN_LEVEL";
    public const string RESOURCE_HEART = "ContractsTables_RESOURCE_HEART";
    public const string UNLIMIT_HIGH_SCORE = "ContractsTables_UNLIMIT_HIGH_SCORE";

    /// <summary>
    /// The stars gained and the stars paid on this device, for the records screen: absent until first counted (a file
    /// from before them reads 0), and never part of the cloud record.
    /// </summary>
    public const string STARS_EARNED = "ContractsTables_STARS_EARNED";
    public const string STARS_SPENT = "ContractsTables_STARS_SPENT";

    public const string STAGE_KIND_BASIC = "ContractsTables_STAGE_KIND_BASIC";
    public const string STAGE_KIND_CHANGE = "ContractsTables_STAGE_KIND_CHANGE";
    public const string STAGE_KIND_BLIND1 = "ContractsTables_STAGE_KIND_BLIND1";
    public const string STAGE_KIND_BLIND2 = "ContractsTables_STAGE_KIND_BLIND2";
    public const string STAGE_KIND_MIXED = "ContractsTables_STAGE_KIND_MIXED";
    public const string STAGE_KIND_UNLIMINT = "ContractsTables_STAGE_KIND_UNLIMINT";

    /// <summary>Every stage kind that has a level list, in the order they open (the second Blind after the first).</summary>
    public static readonly ReadOnlyCollection<string> STAGE_KINDS = Array.AsReadOnly(
    [
        STAGE_KIND_BASIC, STAGE_KIND_CHANGE, STAGE_KIND_BLIND1, STAGE_KIND_BLIND2, STAGE_KIND_MIXED, STAGE_KIND_UNLIMINT,
    ]);

    public const string SETUP_CHECK_BGM = "ContractsTables_SETUP_CHECK_BGM";
    public const string SETUP_CHECK_SFX = "ContractsTables_SETUP_CHECK_SFX";

    /// <summary>The player's choices for people (absent until first changed): master volume 0 to 10, reduced motion and larger menu text 0 or 1.</summary>
    public const string SETUP_MASTER_VOLUME = "ContractsTables_SETUP_MASTER_VOLUME";
    public const string SETUP_REDUCED_MOTION = "ContractsTables_SETUP_REDUCED_MOTION";
    public const string SETUP_LARGE_TEXT = "ContractsTables_SETUP_LARGE_TEXT";

    /// <summary>The play keys and pad buttons, comma lists in the order of the bindable roles (absent until first remapped).</summary>
    public const string PLAY_KEYS = "ContractsTables_PLAY_KEYS";
    public const string PLAY_BUTTONS = "ContractsTables_PLAY_BUTTONS";

    public const string GUID = "ContractsTables_GUID";
    public const string CLOUD_ID = "ContractsTables_CLOUD_ID";

    /// <summary>The last cloud record this device wrote or applied, as a <see cref="TouchDataMark"/>.</summary>
    public const string CLOUD_RECORD_MARK = "ContractsTables_CLOUD_RECORD_MARK";
}
