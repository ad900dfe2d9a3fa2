/*
 * Connects particle bursts to EffectDrawer for drawing and bounds, and reports the sprite to load
 * while a burst plays.
 */
using Jellyfall.Platform.Animation;

namespace Jellyfall.Desktop.Rendering.Kinds;

/// <summary>A burst's living particles, each a small sprite or square fading with age (see <see cref="EffectDrawer"/>).</summary>
internal sealed class ParticleBurstKind : DrawnKindOf<ParticleBurst>
{
    protected override void Draw(SceneDrawers drawers, CanvasBatch batch, TextLayers layers, ParticleBurst burst, float opacity, float shade) =>
        drawers.Effects.Draw(batch, burst, opacity, shade);

    protected override void Note(FrameFingerprint fingerprint, ParticleBurst burst)
    {
        fingerprint.Note(burst.IsPlaying ? 1 : 0);
        // A stopped burst draws nothing, so its other values are left out and changing them causes
        // no repaint. Starting or stopping still shows, as the flag differs.
        if (!burst.IsPlaying)
        {
            return;
        }

        fingerprint.Note(burst.Sprite);
        fingerprint.Note(burst.Lifetime);
        fingerprint.Note(burst.Size);
        fingerprint.Note(burst.Color);
        fingerprint.Note(burst.Object.LayoutPosition);
        // Each particle adds three values, so a changed particle count alters the noted length and
        // compares as different without being noted itself.
        foreach (var particle in burst.Particles)
        {
            fingerprint.Note(particle.Offset);
            fingerprint.Note(particle.Age);
        }
    }

    protected override void AddBounds(SceneDrawers drawers, ParticleBurst burst, PixelRegion region, float scale) =>
        drawers.Effects.AddBounds(region, burst, scale);

    protected override string? Picture(ParticleBurst burst) => burst.IsPlaying ? burst.Sprite : null;
}
