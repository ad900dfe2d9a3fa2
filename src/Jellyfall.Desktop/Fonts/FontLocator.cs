using System.ComponentModel;
using System.Diagnostics;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Fonts;

/// <summary>
/// Finds the game's fonts on a worker thread from the moment the process starts, so the answers come while
/// the command line is read: first in the font folders (<see cref="FontFolders"/>: the game's own, then the
/// system's), and on Linux, for what they lack, from fontconfig (fc-match, fc-list, started directly with
/// argument lists; the Latin and the Hangul question asked side by side).
/// </summary>
internal sealed class FontLocator
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Task<(FontFiles? Fonts, List<string> Warnings)> _search;

    private FontLocator(Func<(FontFiles?, List<string>)> search) => _search = Task.Run(search);

    /// <summary>Starts looking in this machine's places.</summary>
    public static FontLocator Begin()
    {
        var system = HostSystems.Current;
        var folders = FontFolders.For(
            system,
            AppContext.BaseDirectory,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return Begin(system, folders, Process.Start);
    }

    /// <param name="start">Starts a fontconfig program; may give null, as Process.Start may.</param>
    public static FontLocator Begin(HostSystem system, IReadOnlyList<string> folders, Func<ProcessStartInfo, Process?> start) =>
        new(() => Search(system, folders, start));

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

    private static (FontFiles?, List<string>) Search(HostSystem system, IReadOnlyList<string> folders, Func<ProcessStartInfo, Process?> start)
    {
        var warnings = new List<string>();
        var (latin, hangul) = FolderFontSearch.Find(folders);
        if (system == HostSystem.Linux && (latin is null || hangul is null))
        {
            var matching = latin is null ? Ask(start, warnings, "fc-match", "--format=%{file}", "sans-serif:lang=en") : null;
            var listingHangul = hangul is null ? Ask(start, warnings, "fc-list", ":lang=ko", "file") : null;
            latin ??= FontPicker.PickLatin(matching!.Answer()?.Trim(), () => FontPicker.ParseList(Ask(start, warnings, "fc-list", ":lang=en", "file").Answer() ?? ""));
            hangul ??= FontPicker.PickHangul(FontPicker.ParseList(listingHangul!.Answer() ?? ""));
        }

        return (latin is null ? null : new FontFiles(latin, hangul), warnings);
    }

    /// <summary>Starts <paramref name="program"/>; its <see cref="Question.Answer"/> waits for what it printed.</summary>
    private static Question Ask(Func<ProcessStartInfo, Process?> start, List<string> warnings, string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        try
        {
            if (start(info) is not { } process)
            {
                return CannotStart(warnings, program, "no process was started");
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            return new Question(warnings, program, process, output);
        }
        catch (Win32Exception e)
        {
            return CannotStart(warnings, program, e.Message);
        }
    }

    private static Question CannotStart(List<string> warnings, string program, string reason)
    {
        var warning = $"{program} cannot be started ({reason}); is fontconfig installed?";
        if (!warnings.Contains(warning))
        {
            // fc-list is asked twice when fc-match's answer does not do: one line says it.
            warnings.Add(warning);
        }

        return new Question(warnings, program, null, null);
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
