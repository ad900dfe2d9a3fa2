namespace Jellyfall.Desktop.Diagnostics;

/// <summary>Writes a run's figures to the --stats file; a file that cannot be written is said on the error stream, not a crash.</summary>
internal static class RunStatsFile
{
    /// <returns>False when the file could not be written (the reason is on <paramref name="error"/>).</returns>
    public static bool TryWrite(string file, RunStatsReport report, TextWriter error)
    {
        try
        {
            File.WriteAllText(file, report.Format());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Jellyfall could not write its figures to {file}: {e.Message}");
            return false;
        }
    }
}
