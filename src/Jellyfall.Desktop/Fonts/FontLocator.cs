using System.ComponentModel;
using System.Diagnostics;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Fonts;

/// <summary>Asks fontconfig (fc-match, fc-list, started directly with argument lists) for the game's fonts.</summary>
internal static class FontLocator
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <returns>The fonts, or null when no usable font exists at all.</returns>
    public static FontFiles? Find(IDevLog log)
    {
        var matched = Run(log, "fc-match", "--format=%{file}", "sans-serif:lang=en")?.Trim();
        var latin = FontPicker.PickLatin(matched, () => FontPicker.ParseList(Run(log, "fc-list", ":lang=en", "file") ?? ""));
        if (latin is null)
        {
            return null;
        }

        var hangul = FontPicker.PickHangul(FontPicker.ParseList(Run(log, "fc-list", ":lang=ko", "file") ?? ""));
        log.Info($"fonts: {latin}" + (hangul is null ? "" : $" and {hangul}"));
        return new FontFiles(latin, hangul);
    }

    private static string? Run(IDevLog log, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                log.Warning($"{program} did not answer within {Patience.TotalSeconds} s");
                return null;
            }

            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Win32Exception e)
        {
            log.Warning($"{program} cannot be started ({e.Message}); is fontconfig installed?");
            return null;
        }
    }
}
