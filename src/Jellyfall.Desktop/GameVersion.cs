using System.Reflection;

namespace Jellyfall.Desktop;

/// <summary>
/// The game's version as the build stamped it (Version in Directory.Build.props), and the commit it was
/// built from when the build knew one.
/// </summary>
internal static class GameVersion
{
    private static readonly string Stamped =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The version alone, as in "1.0.0".</summary>
    public static string Number => Stamped.Split('+')[0];

    /// <summary>The version and, when known, its commit, as in "1.0.0 (commit 19961f9)".</summary>
    public static string WithCommit => Stamped.Split('+') is [var number, var commit, ..] && commit.Length > 0
        ? $"{number} (commit {commit[..Math.Min(12, commit.Length)]})"
        : Stamped;
}
