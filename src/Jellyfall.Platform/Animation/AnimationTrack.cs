using System.Numerics;

namespace Jellyfall.Platform.Animation;

/// <summary>
/// Moves, scales or fades one object over a state: key values at fractions of the state's length (0..1),
/// interpolated linearly, eased with a smooth step when <see cref="Smooth"/> is set.
/// </summary>
public sealed class AnimationTrack
{
    private readonly (float At, Vector2 Value)[] _keys;

    public AnimationTrack(TrackProperty property, string targetPath, params (float At, Vector2 Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }

        Property = property;
        TargetPath = targetPath;
        _keys = keys.OrderBy(k => k.At).ToArray();
    }

    public TrackProperty Property { get; }

    /// <summary>Path of the target below the animated object; "" is the animated object itself.</summary>
    public string TargetPath { get; }

    public bool Smooth { get; init; }

    /// <summary>Ends where it began: a wobble, shake, squash or flash that leaves nothing changed.</summary>
    public bool ReturnsHome => _keys[0].Value == _keys[^1].Value;

    public static AnimationTrack Move(string target, Vector2 from, Vector2 to) =>
        new(TrackProperty.Position, target, (0, from), (1, to));

    public static AnimationTrack Scale(string target, float from, float to) =>
        new(TrackProperty.Scale, target, (0, new Vector2(from)), (1, new Vector2(to)));

    public static AnimationTrack Fade(string target, float from, float to) =>
        new(TrackProperty.Opacity, target, (0, new Vector2(from)), (1, new Vector2(to)));

    public Vector2 Evaluate(float t)
    {
        if (t <= _keys[0].At)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].At)
            {
                var (a, b) = (_keys[i - 1], _keys[i]);
                var span = b.At - a.At;
                var f = span <= 0 ? 1 : (t - a.At) / span;
                if (Smooth)
                {
                    f = f * f * (3 - 2 * f);
                }

                return Vector2.Lerp(a.Value, b.Value, f);
            }
        }

        return _keys[^1].Value;
    }
}
