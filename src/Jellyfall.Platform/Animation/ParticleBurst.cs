using System.Numerics;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Platform.Animation;

/// <summary>
/// A burst of small sprites flying out from the object and fading. The particles live in a fixed array,
/// so playing again reuses them and nothing is allocated per frame.
/// </summary>
public sealed class ParticleBurst : Component
{
    private Particle[] _particles = Array.Empty<Particle>();

    public int Count { get; set; } = 12;

    public float Lifetime { get; set; } = 0.5f;

    /// <summary>Start speed in layout units per second.</summary>
    public float Speed { get; set; } = 300f;

    /// <summary>Particle size in layout units.</summary>
    public float Size { get; set; } = 16f;

    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public int PlayCount { get; private set; }

    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles;

    public void Play()
    {
        // Reduced motion: a third of the particles.
        var count = Engine.ReducedMotion ? Math.Max(1, Count / 3) : Count;
        if (_particles.Length != count)
        {
            _particles = new Particle[count];
        }

        var random = Engine.Services.Random;
        for (var i = 0; i < _particles.Length; i++)
        {
            var angle = (i + random.Range(0f, 0.8f)) / _particles.Length * MathF.Tau;
            var speed = Speed * random.Range(0.6f, 1f);
            _particles[i] = new Particle(Vector2.Zero, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, 0);
        }

        PlayCount++;
        IsPlaying = true;
    }

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        var dt = Clock.FrameDeltaTime;
        var alive = false;
        for (var i = 0; i < _particles.Length; i++)
        {
            ref var p = ref _particles[i];
            p = p with { Offset = p.Offset + p.Velocity * dt, Age = p.Age + dt };
            alive |= p.Age < Lifetime;
        }

        IsPlaying = alive;
    }

    /// <summary>One particle: offset from the object in layout units, velocity, age in seconds.</summary>
    public readonly record struct Particle(Vector2 Offset, Vector2 Velocity, float Age);
}
