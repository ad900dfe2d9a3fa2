namespace Jellyfall.Platform.UI;

/// <summary>A sprite (or a plain rectangle when none is set) with a tint, an alpha and a fill amount.</summary>
public sealed class Picture : Widget
{
    public Picture() => RaycastTarget = true;

    /// <summary>A name from the game's asset catalogue; null draws a plain rectangle of <see cref="Widget.Color"/>.</summary>
    public string? Sprite { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Edge width, in layout units, kept unstretched when the sprite is stretched (panels and buttons).</summary>
    public float SliceBorder { get; set; }

    private float _fillAmount = 1f;
}
