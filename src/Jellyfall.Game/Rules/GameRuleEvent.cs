namespace Jellyfall.Rules;

/// <summary>A rule's verdict for one jelly position of a level: its events, its kind and whether it falls blind.</summary>
public sealed class GameRuleEvent
{
    public int index;
    public List<int> eventList = new();
    /// <summary>The jelly kind (old spelling, kept): <see cref="GameRule.JELLY_IDENTFY_ANGRY"/>, <c>_DUBBLE</c>, <c>_FOOL</c> or <c>_NORMAL</c>.</summary>
    public int characterFeauter = GameRule.JELLY_IDENTFY_NORMAL;

    /// <summary>Greater than 0: the jelly's face stays hidden until it becomes the target.</summary>
    public float blind1Variable_01 = -1f;

    public GameRuleEvent(int index) => this.index = index;

    public GameRuleEvent(int index, int eventCode)
        : this(index) => AddEvent(eventCode);

    public void AddEvent(int number) => eventList.Add(number);
}
