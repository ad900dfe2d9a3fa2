namespace Jellyfall.Assets;

/// <summary>Button colours; grey is the look of a button that cannot be pressed.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Pink,
    Yellow,
    Grey,
}
