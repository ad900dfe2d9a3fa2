using System.ComponentModel;
using System.Diagnostics;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Fonts;

/// <summary>
/// Asks fontconfig (fc-match, fc-list, started directly with argument lists) for the game's fonts, on a
/// worker thread from the moment the process starts, so the answers come while the command line is read.
/// The Latin and the Hangul question are asked side by side.
/// </summary>
internal sealed class FontLocator
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Task<(FontFiles? Fonts, List<string> Warnings)> _search = Task.Run(Search);

    private FontLocator()
    {
    }

    /// <summary>Starts asking.</summary>
    public static FontLocator Begin() => new();

    /// <summary>Waits for the answers and logs them.</summary>
    /// <returns>The fonts, or null when no usable font exists at all.</returns>
    public FontFiles? Find(IDevLog log)
    {
        var (fonts, warnings) = _search.GetAwaiter().GetResult();
        foreach (var warning in warnings)
        {
            log.Warning(warning);
        }

        if (fonts is not null)
        {
            log.Info($"fonts: {fonts.Latin}" + (fonts.Hangul is null ? "" : $" and {fonts.Hangul}"));
        }

        return fonts;
    }

    private static (FontFiles?, List<string>) Search()
    {
        var warnings = new List<string>();
        var matching = Ask(warnings, "fc-match", "--format=%{file}", "sans-serif:lang=en");
        var listingHangul = Ask(warnings, "fc-list", ":lang=ko", "file");
        var latin = FontPicker.PickLatin(matching.Answer()?.Trim(), () => FontPicker.ParseList(Ask(warnings, "fc-list", ":lang=en", "file").Answer() ?? ""));
        var hangul = FontPicker.PickHangul(FontPicker.ParseList(listingHangul.Answer() ?? ""));
        return (latin is null ? null : new FontFiles(latin, hangul), warnings);
    }

    /// <summary>Starts <paramref name="program"/>; its <see cref="Question.Answer"/> waits for what it printed.</summary>
    private static Question Ask(List<string> warnings, string program, params string[] arguments)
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
            var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            return new Question(warnings, program, process, output);
        }
        catch (Win32Exception e)
        {
            var warning = $"{program} cannot be started ({e.Message}); is fontconfig installed?";
            if (!warnings.Contains(warning))
            {
                // fc-list is asked twice when fc-match's answer does not do: one line says it.
                warnings.Add(warning);
            }
            return new Question(warnings, program, null, null);
        }
    }

    /// <summary>A fontconfig program started and not yet waited for; no process when it could not be started.</summary>
    private sealed class Question(List<string> warnings, string program, Process? process, Task<string>? output)
    {
        /// <returns>What the program printed, or null when it failed, could not be started or did not answer in time.</returns>
        public string? Answer()
        {
            if (process is null)
            {
                return null;
            }

            using (process)
            {
                if (!process.WaitForExit(Patience))
                {
                    process.Kill();
                    warnings.Add($"{program} did not answer within {Patience.TotalSeconds} s");
                    return null;
                }

                return process.ExitCode == 0 ? output!.Result : null;
            }
        }
    }
}
