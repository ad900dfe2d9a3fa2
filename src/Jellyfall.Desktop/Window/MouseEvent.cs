using Jellyfall.Platform.Input;

namespace Jellyfall.Desktop.Window;

/// <summary>The left button went down or up, or the mouse moved, at a window pixel.</summary>
internal readonly record struct MouseEvent(PointerAction Action, int X, int Y);
