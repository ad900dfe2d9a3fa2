namespace Jellyfall.Platform.UI;

/// <summary>How a picture's fill amount cuts it: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}
