using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Jellyfall.Desktop.Services;

/// <summary>Replaces a file so that a crash leaves either the old contents or the new, never half of them.</summary>
internal static partial class AtomicFile
{
    /// <summary>Writes <paramref name="path"/> whole, first removing what earlier writes of it left when their process died.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        RemoveStaleTemporaries(path);
        Replace(WriteTemporary(path, contents), path);
    }

    /// <summary>
    /// The first half of <see cref="Write"/>: the contents in a temporary file beside <paramref name="path"/>, flushed
    /// to the disk. A process that dies here leaves the old file as it was and a stray temporary file that readers
    /// skip and the next write removes.
    /// </summary>
    /// <returns>The temporary file, for <see cref="Replace"/>.</returns>
    public static string WriteTemporary(string path, ReadOnlySpan<byte> contents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // The temporary file sits in the same folder, so the rename never crosses file systems. It carries the
        // writer's process id, so a later write can tell a dead writer's leftover from a live one's file.
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write);
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
            return temporary;
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>The second half of <see cref="Write"/>: renames the temporary file over <paramref name="path"/> in one step.</summary>
    public static void Replace(string temporary, string path)
    {
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Moves a file aside under a name no earlier one has taken: "name.damaged", "name.damaged-2", ...</summary>
    public static string SetAside(string path, string suffix)
    {
        var aside = AsideName(path, suffix);
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Like <see cref="SetAside"/>, but the file stays where it is and a whole copy goes aside.</summary>
    public static string CopyAside(string path, string suffix)
    {
        var aside = AsideName(path, suffix);
        Replace(WriteTemporary(aside, File.ReadAllBytes(path)), aside);
        return aside;
    }

    private static string AsideName(string path, string suffix)
    {
        var aside = $"{path}.{suffix}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.{suffix}-{n}";
        }

        return aside;
    }

    /// <summary>Temporary files of <paramref name="path"/> whose writer is this process (which writes one at a time) or no longer runs.</summary>
    private static void RemoveStaleTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
        {
            return;
        }

        var prefix = "." + Path.GetFileName(path) + ".";
        foreach (var file in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
        {
            var rest = Path.GetFileName(file)[prefix.Length..];
            if (Temporary().Match(rest) is { Success: true } match && !WriterRuns(match.Groups["pid"]))
            {
                try
                {
                    File.Delete(file);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // A leftover that cannot go stays; the write itself does not depend on it.
                }
            }
        }
    }

    private static bool WriterRuns(Group pid)
    {
        if (!pid.Success || !int.TryParse(pid.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id == Environment.ProcessId)
        {
            return false;
        }

        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    // Older writes named their temporary files without the process id.
    [GeneratedRegex("^(?:(?<pid>[0-9]{1,10})\\.)?[0-9a-f]{32}\\.tmp\\z")]
    private static partial Regex Temporary();
}
