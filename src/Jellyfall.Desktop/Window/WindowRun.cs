using Jellyfall.Desktop.Files;
using Microsoft.Xna.Framework.Graphics;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Opens the window and runs it to the end, turning the ways that can fail into exit codes: no display
/// (one line, no stack trace) or a crash (a crash file in the data folder; nothing more is written).
/// </summary>
internal static class WindowRun
{
    public static int Run(WindowSetup setup, WindowSizeFile sizeFile, string dataFolder, bool gameStarted)
    {
        var saved = gameStarted ? sizeFile.Load() : null;
        JellyfallWindow window;
        try
        {
            window = new JellyfallWindow(saved is null ? setup : setup with { Size = saved.Value });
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
            catch (Exception e)
            {
                var file = CrashReport.Write(dataFolder, e, DateTime.Now);
                setup.Log.Warning($"crashed: {e.GetType().Name}: {e.Message}");
                Console.Error.WriteLine(file is null
                    ? $"Jellyfall crashed: {e}"
                    : $"Jellyfall crashed; the details are in {file}");
                return ExitCodes.CRASHED;
            }
        }

        if (!gameStarted)
        {
            return ExitCodes.DATA_REFUSED;
        }

        sizeFile.Save(window.WindowedSize.Width, window.WindowedSize.Height);
        setup.Log.Info("Jellyfall closed");
        return ExitCodes.OK;
    }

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
