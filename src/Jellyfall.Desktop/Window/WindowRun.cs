using Jellyfall.Desktop.Diagnostics;
using Jellyfall.Desktop.Startup;
using Jellyfall.Platform.Services;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Opens the window and runs it to the end. SDL comes up while the start's own work (<see cref="StartupWork"/>)
/// is still going on; the window waits for that work before its graphics device is made. No display is one
/// line and its own exit code, not a stack trace; the window size is kept only after a game that ran and
/// ended normally.
/// </summary>
internal static class WindowRun
{
    public static int Run(StartupWork work, WindowSizeFile sizeFile, IDevLog log)
    {
        if (!HasDisplay())
        {
            // SDL would quietly fall back to an off-screen driver and run a game nobody can see. The start's
            // work is finished first, so it ends the same way with a display or without one.
            _ = work.Setup;
            return NoDisplay(log, new InvalidOperationException("there is no X11 or Wayland display to open a window on"));
        }

        JellyfallWindow window;
        try
        {
            window = new JellyfallWindow(() =>
            {
                work.Stats?.Reached(StartPhase.WindowCreated);
                return work.Setup;
            });
        }
        catch (Exception e) when (e != work.Failure)
        {
            // Apart from the start's work, the constructor only brings up SDL and its window: any failure there is the display's.
            return NoDisplay(log, e);
        }

        var setup = work.Setup;
        var refusalExitCode = work.RefusalExitCode;
        using (window)
        {
            try
            {
                window.Run();
            }
            catch (NoSuitableGraphicsDeviceException e)
            {
                return NoDisplay(log, e);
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

    private static int NoDisplay(IDevLog log, Exception e)
    {
        log.Warning($"no display: {e.GetType().Name}: {e.Message}");
        var hint = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? " (neither DISPLAY nor WAYLAND_DISPLAY is set)"
            : "";
        StartFailureNotice.ForThisProcess.Tell($"Jellyfall needs a display: {FirstLine(e.Message)}{hint}");
        return ExitCodes.NO_DISPLAY;
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n');
        return end < 0 ? text : text[..end].TrimEnd();
    }
}
