using Jellyfall.Desktop.Files;
using Jellyfall.Play.Replays;
using Jellyfall.Records;

namespace Jellyfall.Desktop.CommandLine;

/// <summary>A .jfreplay file (or a crash file with the level it crashed in) named on the command line or dropped on the window: read and checked whole, or refused with why.</summary>
internal static class ReplayFileArgument
{
    /// <summary>Files larger than this are no replay (an hour of play is a few hundred kilobytes).</summary>
    public const long MAX_BYTES = 16 * 1024 * 1024;

    public static bool TryLoad(string path, out RunRecord? run, out string? error)
    {
        run = null;
        try
        {
            var file = new FileInfo(path);
            if (file.Length > MAX_BYTES)
            {
                error = $"the replay {path} is refused: it is too large to be a replay";
                return false;
            }

            run = RunCheck.Read(CrashReplay.ReplayIn(File.ReadAllText(path)));
            error = null;
            return true;
        }
        catch (ReplayRefusedException e)
        {
            error = $"the replay {path} is refused: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the replay {path} cannot be read: {e.Message}";
        }

        return false;
    }
}
