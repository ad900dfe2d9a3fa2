namespace Jellyfall.Testing.Demo;

/// <summary>Counts presses of a button and shows the count on its label.</summary>
public sealed class PressCounter : Component
{
    public Text? label;

    public int Presses { get; private set; }

    public void Count()
    {
        Presses++;
        if (label is not null)
        {
            label.Value = $"Pressed {Presses}";
        }
    }
}
