namespace Jellyfall.Desktop.Window;

/// <summary>What one frame of the window does.</summary>
internal enum FrameWork
{
    /// <summary>The screen already shows the scene: present nothing.</summary>
    Nothing,

    /// <summary>Show the canvas drawn last time again, without drawing the scene.</summary>
    Present,

    /// <summary>Draw the scene into the canvas and show it.</summary>
    Draw,
}
