/*
 * Turns the arguments of the executable into a DesktopOptions and hands it to the run delegate,
 * whose result becomes the exit code. The constructor attaches the validators, adds the options to
 * the root command and sets its action; Run then parses, and stops at the first error before any
 * action starts. Custom parsers and validators only report errors, and Read converts the values
 * afterwards, so it can count on input that has passed every check.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Jellyfall.Desktop.Services;

namespace Jellyfall.Desktop.CommandLine;

/// <summary>
/// The executable's options. A bad value ends the run with one line on the error writer and
/// <see cref="ExitCodes.BAD_USAGE"/>; --help prints every option; otherwise the options go to the runner.
/// </summary>
internal sealed class DesktopCommandLine
{
    private readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "Folder for settings, log and saved games (default: the user's data folder)",
        HelpName = "DIR",
    };

    private readonly Option<string> _lang = new("--lang")
    {
        Description = "Language of the game's texts, instead of the device's",
        HelpName = "ko|en",
    };

    /// <summary>
    /// Parsed with the invariant culture and a leading sign only, so -5 is taken on any machine
    /// while "1,000" and "2.0" are refused.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Fixes the random draws, for repeatable runs",
        HelpName = "N",
        CustomParser = result => int.TryParse(result.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : Refuse<int>(result, $"--seed needs a whole number, not \"{result.Tokens[0].Value}\"."),
    };

    private readonly Option<string> _screenshot = new("--screenshot")
    {
        Description = "Saves a PNG of the screen to FILE when --exit-after ends the run",
        HelpName = "FILE",
    };

    /// <summary>
    /// Takes plain decimals such as 2.5, whatever the machine's culture; a sign or an exponent is
    /// refused. TryParse also accepts NaN and infinity by name: the comparison with 0 stops the
    /// first, IsFinite the second.
    /// </summary>
    private readonly Option<double?> _exitAfter = new("--exit-after")
    {
        Description = "Quits after this many seconds",
        HelpName = "SECONDS",
        CustomParser = result => double.TryParse(result.Tokens[0].Value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && double.IsFinite(seconds)
            ? seconds
            : Refuse<double>(result, $"--exit-after needs a number of seconds greater than 0, not \"{result.Tokens[0].Value}\"."),
    };

    /// <summary>
    /// One or two values may follow the option, so that "--play basic 3" reads as a single use and
    /// "--play unlimited" needs no level.
    /// </summary>
    private readonly Option<string[]> _play = new("--play")
    {
        Description = "Opens a level at once: KIND basic, change, blind, mixed or unlimited (which needs no LEVEL), LEVEL 1 to 15",
        HelpName = PlayLevelArgument.HELP_NAME,
        Arity = new ArgumentArity(1, 2),
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<bool> _restoreBackup = new("--restore-backup")
    {
        Description = "Puts the newest backup of the settings file in place (the current file is moved aside, not deleted)",
    };

    private readonly Option<bool> _newGame = new("--new-game")
    {
        Description = "Starts a new game: the settings file and its backups are moved aside (renamed settings-old-TIME...), not deleted",
    };

    private readonly Option<string> _account = new("--account")
    {
        Description = "Signs in to the local game services as NAME (default: the operating-system user)",
        HelpName = "NAME",
    };

    private readonly Option<bool> _offline = new("--offline")
    {
        Description = "Stays signed out of the game services: sign-in fails",
    };

    private readonly Option<string> _cloudDir = new("--cloud-dir")
    {
        Description = "Folder for each account's achievements and saved games (default: cloud in the data folder)",
        HelpName = "DIR",
    };

    private readonly Option<FaultPlan> _faults = new("--faults")
    {
        Description = "Makes the local services misbehave: signin=ok|fail|never, report=ok|fail, open=ok|fail, read=ok|fail, commit=ok|fail, banner=ok|fail, reward=ok|fail|slow, delay=SECONDS, comma separated",
        HelpName = "PLAN",
        CustomParser = result => FaultPlan.TryParse(result.Tokens[0].Value, out var plan, out var error)
            ? plan
            : RefuseObject<FaultPlan>(result, error!),
    };

    private readonly Option<string> _stats = new("--stats")
    {
        Description = "Writes what the run cost (time to each step of the start and to the first frame, frames, CPU time, collections, peak memory) to FILE when it ends",
        HelpName = "FILE",
    };

    private readonly Option<string> _replay = new("--replay")
    {
        Description = "Opens FILE, a .jfreplay run (one exported, or the one a crash file names), and plays it back instead of the start scene",
        HelpName = "FILE",
    };

    private readonly RootCommand _root = new("Jellyfall, an arcade puzzle game.");

    public DesktopCommandLine(Func<DesktopOptions, int> run)
    {
        _lang.AcceptOnlyFromAmong("ko", "en");
        // A missing LEVEL is passed on as null, which leaves it to PlayLevelArgument to say
        // whether the KIND can do without one. The parsed level is dropped here; Read parses the
        // same values again.
        _play.Validators.Add(result =>
        {
            var values = result.GetValueOrDefault<string[]>() ?? [];
            if (!PlayLevelArgument.TryParse(values.ElementAtOrDefault(0) ?? "", values.ElementAtOrDefault(1), out _, out var error))
            {
                result.AddError(error!);
            }
        });
        RejectBlank(_dataDir, "--data-dir needs a folder.");
        RejectBlank(_screenshot, "--screenshot needs a file name.");
        RejectBlank(_cloudDir, "--cloud-dir needs a folder.");
        _account.Validators.Add(result =>
        {
            if (!LocalAccount.TryCreate(result.GetValueOrDefault<string>(), out _, out var error))
            {
                result.AddError(error!);
            }
        });
        RejectBlank(_stats, "--stats needs a file name.");
        RejectBlank(_replay, "--replay needs a file name.");
        // An empty name is skipped because RejectBlank has already reported it. The loaded run is
        // only a test here: Read loads the file again for the options.
        _replay.Validators.Add(result =>
        {
            // Refused before the window opens, so a run that cannot be played is never played half.
            if (result.GetValueOrDefault<string>() is { Length: > 0 } file && !ReplayFileArgument.TryLoad(file, out _, out var error))
            {
                result.AddError("--replay: " + error);
            }
        });
        _stats.Validators.Add(result =>
        {
            // Said now rather than after a whole run whose figures then go nowhere.
            var file = result.GetValueOrDefault<string>();
            // GetFullPath gives a bare name such as run.txt the current directory as its folder. A
            // blank value is left to RejectBlank, and a path without a parent folder is not
            // checked.
            var folder = string.IsNullOrWhiteSpace(file) ? null : Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
            {
                result.AddError($"--stats: the folder \"{folder}\" does not exist.");
            }
        });
        // Rules between options belong to the root command, since an option's own validator sees
        // only its own result. They go by whether an option was given, not by its value.
        _root.Validators.Add(result =>
        {
            if (result.GetResult(_screenshot) is not null && result.GetResult(_exitAfter) is null)
            {
                result.AddError("--screenshot needs --exit-after SECONDS to say when to take it.");
            }

            if (result.GetResult(_restoreBackup) is not null && result.GetResult(_newGame) is not null)
            {
                result.AddError("--restore-backup and --new-game do not go together: choose the old game or a new one.");
            }

            if (result.GetResult(_replay) is not null && result.GetResult(_play) is not null)
            {
                result.AddError("--replay and --play do not go together: a replay opens its own level.");
            }

            if (result.GetResult(_account) is not null && result.GetResult(_offline) is not null)
            {
                result.AddError("--account and --offline do not go together: --offline stays signed out.");
            }
        });

        // Every option of the executable is listed here, in the order --help shows them.
        Option[] options = [_dataDir, _lang, _seed, _screenshot, _exitAfter, _play, _restoreBackup, _newGame, _account, _offline, _cloudDir, _faults, _stats, _replay];
        foreach (var option in options)
        {
            _root.Options.Add(option);
        }

        // Read runs inside the action, thus only for a parse without errors.
        _root.SetAction(parsed => run(Read(parsed)));
        // The library's own --version reads the entry assembly, which is not the game under a test host.
        foreach (var version in _root.Options.OfType<VersionOption>())
        {
            version.Action = new PrintVersion();
        }
    }

    /// <summary>
    /// Writes to the invocation's output rather than to the console directly, so a writer passed to
    /// Run receives the version too.
    /// </summary>
    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(GameVersion.Number);
            return ExitCodes.OK;
        }
    }

    /// <summary>
    /// Parses and runs, returning the exit code. A writer left null means the console; a given one
    /// also receives what the library prints, such as --help.
    /// </summary>
    public int Run(string[] args, TextWriter? output = null, TextWriter? error = null)
    {
        var parsed = _root.Parse(args);
        // Answered before Invoke, so a usage error gives one line and BAD_USAGE instead of the
        // library's own error output. When there are several errors, only the first is printed.
        if (parsed.Errors.Count > 0)
        {
            (error ?? Console.Error).WriteLine($"jellyfall: {OneLine(parsed.Errors[0].Message)} (see --help)");
            return ExitCodes.BAD_USAGE;
        }

        var configuration = new InvocationConfiguration();
        if (output is not null)
        {
            configuration.Output = output;
        }

        if (error is not null)
        {
            configuration.Error = error;
        }

        return parsed.Invoke(configuration);
    }

    /// <summary>
    /// Must get a parse without errors, as it drops the error texts of PlayLevelArgument and
    /// ReplayFileArgument. Options not given become null or false, except Faults, which becomes
    /// FaultPlan.NONE. The list pattern on --play fails for null and for an empty array alike, so
    /// Play is then null.
    /// </summary>
    private DesktopOptions Read(ParseResult parsed) => new()
    {
        DataDir = FullPath(parsed.GetValue(_dataDir)),
        Language = parsed.GetValue(_lang),
        Seed = parsed.GetValue(_seed),
        ScreenshotFile = FullPath(parsed.GetValue(_screenshot)),
        ExitAfterSeconds = parsed.GetValue(_exitAfter),
        Play = parsed.GetValue(_play) is [var kind, ..] values
            && PlayLevelArgument.TryParse(kind, values.ElementAtOrDefault(1), out var play, out _) ? play : null,
        RestoreBackup = parsed.GetValue(_restoreBackup),
        NewGame = parsed.GetValue(_newGame),
        Account = parsed.GetValue(_account),
        Offline = parsed.GetValue(_offline),
        CloudDir = FullPath(parsed.GetValue(_cloudDir)),
        Faults = parsed.GetValue(_faults) ?? FaultPlan.NONE,
        StatsFile = FullPath(parsed.GetValue(_stats)),
        Replay = parsed.GetValue(_replay) is { } file && ReplayFileArgument.TryLoad(file, out var run, out _) ? run : null,
    };

    /// <summary>
    /// Reports the error and returns null so that a custom parser can do both in one expression.
    /// The null does not reach Read, because the error ends the run first.
    /// </summary>
    private static T? Refuse<T>(ArgumentResult result, string error)
        where T : struct
    {
        result.AddError(error);
        return null;
    }

    /// <summary>
    /// The same for reference types: T? is Nullable&lt;T&gt; under a struct constraint but a plain
    /// reference under a class one, so one generic method cannot serve both.
    /// </summary>
    private static T? RefuseObject<T>(ArgumentResult result, string error)
        where T : class
    {
        result.AddError(error);
        return null;
    }

    /// <summary>
    /// Keeps the promise of a single error line even when a message contains line breaks: "a", a
    /// break and "  b" become "a b", and blank pieces vanish.
    /// </summary>
    private static string OneLine(string message) =>
        string.Join(' ', message.Split(['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>
    /// Validators run only for options that were given, so leaving the option out stays allowed.
    /// Without this check a blank path would become null in FullPath and the run would go on as if
    /// the option had not been given.
    /// </summary>
    private static void RejectBlank(Option<string> option, string message) =>
        option.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
            {
                result.AddError(message);
            }
        });

    /// <summary>
    /// Relative paths are resolved against the current directory at this moment, so a later change
    /// of directory does not move them. Null and blank are caught first because GetFullPath throws
    /// on null and empty paths.
    /// </summary>
    private static string? FullPath(string? path) => string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path);
}
