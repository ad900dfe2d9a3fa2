namespace Jellyfall.Desktop.Services;

/// <summary>How the house rewarded video's load misbehaves: not at all, by failing, or by taking long.</summary>
internal enum RewardFault
{
    None,
    Fail,
    Slow,
}
