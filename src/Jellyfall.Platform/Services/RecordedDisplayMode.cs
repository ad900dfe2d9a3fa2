namespace Jellyfall.Platform.Services;

/// <summary>The display mode of a host without a window: it only remembers what it was asked for.</summary>
public sealed class RecordedDisplayMode : IDisplayMode
{
    public bool IsFullscreen { get; private set; }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
}
