using Jellyfall.Core;

namespace Jellyfall.Play.Flow;

/// <summary>
/// Ticks while the countdown before the first jelly plays: one tick as each of its three numbers appears,
/// the last one in the tick that means "go".
/// </summary>
public sealed class CountdownSounds : Component
{
    public const int TICKS = 3;

    public Animator animator = null!;

    private int _lastTick = -1;

    protected override void OnLateFrame()
    {
        if (animator.CurrentStateName != PlayZone.START_COUNT)
        {
            _lastTick = -1;
            return;
        }

        var tick = Math.Clamp((int)(animator.NormalizedTime * TICKS), 0, TICKS - 1);
        if (tick <= _lastTick || animator.NormalizedTime >= 1f)
        {
            return;
        }

        _lastTick = tick;
        GameController.GetInstance().GetSoundController()?.PlayCount(tick == TICKS - 1);
    }
}
