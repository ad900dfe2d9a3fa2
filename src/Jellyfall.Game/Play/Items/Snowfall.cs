namespace Jellyfall.Play.Items;

/// <summary>
/// The light snowfall over the field while the snow item slows the jellies: its flakes drift down and
/// sway, and come back in at the top when they leave the field. It moves with game time, so a pause halts it.
/// </summary>
public sealed class Snowfall : Component
{
    /// <summary>The flakes, children of the snowfall, in layout coordinates.</summary>
    public Picture[] flakes = [];

    /// <summary>Top and bottom of the field in layout units; flakes leaving the bottom return at the top.</summary>
    public float top;
    public float bottom;

    /// <summary>Layout units per second.</summary>
    public float fallSpeed = 90f;

    public float swayWidth = 14f;

    private float _time;

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        _time += dt;
        for (var i = 0; i < flakes.Length; i++)
        {
            var flake = flakes[i].Object;
            // Each flake falls at its own pace and sways in its own phase, so the snow never moves as one sheet.
            var pace = 0.7f + (0.1f * (i % 4));
            var at = flake.LayoutPosition;
            var y = at.Y + (fallSpeed * pace * dt);
            if (y > bottom)
            {
                y = top + (y - bottom);
            }

            var sway = MathF.Cos((_time * 1.5f) + i) * swayWidth * dt;
            flake.LayoutPosition = new Vector2(at.X + sway, y);
        }
    }
}
