namespace Jellyfall.Platform.Services;

/// <summary>Whether the game fills the screen. The host keeps the choice with its window settings.</summary>
public interface IDisplayMode
{
    bool IsFullscreen { get; }

    void SetFullscreen(bool fullscreen);
}
