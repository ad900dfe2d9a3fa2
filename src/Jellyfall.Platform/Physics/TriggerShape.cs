/*
 * Decides which overlap test applies, and whether Radius or Size counts.
 */
namespace Jellyfall.Platform.Physics;

public enum TriggerShape
{
    Circle,
    Box,
}
