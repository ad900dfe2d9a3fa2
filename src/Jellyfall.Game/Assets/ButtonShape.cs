namespace Jellyfall.Assets;

/// <summary>The two button outlines of the kit.</summary>
public enum ButtonShape
{
    Wide,
    Round,
}
