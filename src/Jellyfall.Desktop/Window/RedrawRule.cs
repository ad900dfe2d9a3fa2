namespace Jellyfall.Desktop.Window;

/// <summary>
/// Whether a frame is drawn: only when the picture would differ from the one on screen. The scene is drawn
/// again now and then even so, since a window that was covered may have lost what it showed.
/// </summary>
internal static class RedrawRule
{
    public const double REFRESH_SECONDS = 1;

    /// <param name="sceneChanged">The scene, the window's size or the loaded pictures differ from the last drawn frame.</param>
    /// <param name="drawEveryFrame">Draw as if everything changed each frame (to compare pictures with).</param>
    /// <param name="quitting">The run ends after this frame, which the screenshot is taken from.</param>
    /// <param name="secondsSincePresent">Since the screen last got a frame.</param>
    public static bool Decide(bool sceneChanged, bool drawEveryFrame, bool quitting, double secondsSincePresent) =>
        sceneChanged || drawEveryFrame || quitting || secondsSincePresent >= REFRESH_SECONDS;
}
