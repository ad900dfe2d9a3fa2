using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Opens the window and runs it to the end. No display is one line and its own exit code, not a stack
/// trace; the window size is kept only after a game that ran and ended normally.
/// </summary>
internal static class WindowRun
{
    /// <param name="refusalExitCode">Set when the window shows why the game refused to start: the run ends with it.</param>
    public static int Run(WindowSetup setup, WindowSizeFile sizeFile, int? refusalExitCode)
    {
        var gameStarted = refusalExitCode is null;
        if (!HasDisplay())
        {
            // SDL would quietly fall back to an off-screen driver and run a game nobody can see.
            return NoDisplay(setup, new InvalidOperationException("there is no X11 or Wayland display to open a window on"));
        }

        var saved = gameStarted ? sizeFile.Load() : null;
        JellyfallWindow window;
        try
        {
            window = new JellyfallWindow(setup with { RememberedSize = saved });
        }
        catch (Exception e)
        {
            // The constructor only brings up SDL and its window: any failure there is the display's.
            return NoDisplay(setup, e);
        }

        using (window)
        {
            try
            {
                window.Run();
            }
            catch (NoSuitableGraphicsDeviceException e)
            {
                return NoDisplay(setup, e);
            }
        }

        if ((refusalExitCode ?? window.StoppedExitCode) is { } refused)
        {
            return refused;
        }

        sizeFile.Save(window.WindowedSize.Width, window.WindowedSize.Height);
        setup.Log.Info("Jellyfall closed");
        return window.ScreenshotFailed ? ExitCodes.SCREENSHOT_FAILED : ExitCodes.OK;
    }

    /// <summary>On Linux a window needs DISPLAY or WAYLAND_DISPLAY, unless SDL's video driver was chosen by hand.</summary>
    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));

    private static int NoDisplay(WindowSetup setup, Exception e)
    {
        setup.Log.Warning($"no display: {e.GetType().Name}: {e.Message}");
        var hint = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? " (neither DISPLAY nor WAYLAND_DISPLAY is set)"
            : "";
        Console.Error.WriteLine($"Jellyfall needs a display: {FirstLine(e.Message)}{hint}");
        return ExitCodes.NO_DISPLAY;
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n');
        return end < 0 ? text : text[..end].TrimEnd();
    }
}
