namespace Jellyfall.Sound;

/// <summary>
/// Shrinks its object to nothing and then hides or removes it. Idle while <see cref="zeroTime"/> is
/// negative: another component starts the effect by setting it.
/// </summary>
public sealed class SizeChanger : Component
{
    /// <summary>Seconds the shrink takes; negative switches the effect off.</summary>
    public float zeroTime = -1f;

    /// <summary>Seconds to wait before shrinking; zero or negative means no wait.</summary>
    public float fistDelayTime = -1f;

    public bool isDestroy;

    public bool isDisable = true;

    /// <summary>Seconds counted since the object was last shown, while the effect runs.</summary>
    public float progressTime;

    protected override void OnEnabled()
    {
        progressTime = 0f;
        Object.LocalScale = Vector2.One;
    }

    protected override void OnFrame()
    {
        if (zeroTime < 0f)
        {
            return;
        }

        var frame = Clock.FrameDeltaTime;
        progressTime += frame;
        if (progressTime < fistDelayTime)
        {
            return;
        }

        var start = fistDelayTime < 0f ? 0f : fistDelayTime;
        if (progressTime >= start + zeroTime)
        {
            Object.SetActive(!isDisable);
            if (isDestroy)
            {
                Object.Destroy();
            }

            return;
        }

        // The frame that ends the wait counts whole, so the last steps can overshoot past nothing.
        Object.LocalScale = Vector2.Max(Vector2.Zero, Object.LocalScale - new Vector2(frame / zeroTime));
    }
}
