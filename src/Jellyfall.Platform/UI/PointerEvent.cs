using System.Numerics;

namespace Jellyfall.Platform.UI;

/// <summary>A pointer event in layout coordinates; <see cref="Delta"/> is the move since the last event of the gesture.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);
