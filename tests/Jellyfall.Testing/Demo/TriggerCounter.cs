namespace Jellyfall.Testing.Demo;

/// <summary>Counts how often other areas met and left this object's trigger area, and shows the counts.</summary>
public sealed class TriggerCounter : Component
{
    public Text? label;

    public int MetCount { get; private set; }

    public int LeftCount { get; private set; }

    protected override void OnStarted() => Show();

    protected override void OnTriggerMet(TriggerArea other)
    {
        MetCount++;
        Show();
    }

    protected override void OnTriggerLeft(TriggerArea other)
    {
        LeftCount++;
        Show();
    }

    private void Show()
    {
        if (label is not null)
        {
            label.Value = $"met {MetCount}  left {LeftCount}";
        }
    }
}
