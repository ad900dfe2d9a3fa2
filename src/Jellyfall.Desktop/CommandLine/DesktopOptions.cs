using Jellyfall.Desktop.Services;
using Jellyfall.Records;

namespace Jellyfall.Desktop.CommandLine;

/// <summary>What the command line asked for; paths are already full paths.</summary>
internal sealed record DesktopOptions
{
    public string? DataDir { get; init; }

    /// <summary>"ko" or "en"; null follows the device.</summary>
    public string? Language { get; init; }

    public int? Seed { get; init; }

    public string? ScreenshotFile { get; init; }

    public double? ExitAfterSeconds { get; init; }

    /// <summary>A level to open at once instead of the start scene; null starts as usual.</summary>
    public (string StageKind, int Level)? Play { get; init; }

    /// <summary>Put the newest backup of the settings file in place before starting, moving the current one aside.</summary>
    public bool RestoreBackup { get; init; }

    /// <summary>Move the settings file and its backups aside before starting, so a new game begins.</summary>
    public bool NewGame { get; init; }

    /// <summary>The local account to sign in with; null signs in as the operating-system user.</summary>
    public string? Account { get; init; }

    /// <summary>Stay signed out: sign-in fails.</summary>
    public bool Offline { get; init; }

    /// <summary>Where the local game services keep each account's data; null uses "cloud" in the data folder.</summary>
    public string? CloudDir { get; init; }

    public FaultPlan Faults { get; init; } = FaultPlan.NONE;

    /// <summary>A checked run to play back instead of the start scene; null starts as usual.</summary>
    public RunRecord? Replay { get; init; }

    /// <summary>Where to write what the run cost when it ends; null writes nothing.</summary>
    public string? StatsFile { get; init; }
}
