namespace Jellyfall.Core;

/// <summary>Unlocked levels of the preceding stage kind needed before a kind opens by itself.</summary>
public static class StageConstants
{
    public const int OPEN_REQUIERMENT_BASIC_LEVEL = 0;
    public const int OPEN_REQUIERMENT_CHANGE_LEVEL = 8;
    public const int OPEN_REQUIERMENT_BLIEND_LEVEL = 8;
    public const int OPEN_REQUIERMENT_MIXED_LEVEL = 8;
    public const int OPEN_REQUIERMENT_UNLIMT_LEVEL = 8;
}
