namespace Jellyfall.Records;

/// <summary>A replay that is not played: from another version of the format, damaged, or with moves its level cannot take.</summary>
public sealed class ReplayRefusedException : Exception
{
    public ReplayRefusedException(string reason)
        : base(reason)
    {
    }
}
