namespace Jellyfall.Play.AnswerRow;

/// <summary>One queued swap of two slots of the answer row; the smaller slot comes first.</summary>
public sealed class TouchZoneChangeEvent
{
    public int srcIdx;
    public int destIdx;
}
