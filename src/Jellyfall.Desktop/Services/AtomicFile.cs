namespace Jellyfall.Desktop.Services;

/// <summary>Replaces a file so that a crash leaves either the old contents or the new, never half of them.</summary>
internal static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> contents) => Replace(WriteTemporary(path, contents), path);

    /// <summary>
    /// The first half of <see cref="Write"/>: the contents in a temporary file beside <paramref name="path"/>, flushed
    /// to the disk. A process that dies here leaves the old file as it was and a stray temporary file that readers skip.
    /// </summary>
    /// <returns>The temporary file, for <see cref="Replace"/>.</returns>
    public static string WriteTemporary(string path, ReadOnlySpan<byte> contents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // The temporary file sits in the same folder, so the rename never crosses file systems.
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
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
        var aside = $"{path}.{suffix}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.{suffix}-{n}";
        }

        File.Move(path, aside);
        return aside;
    }
}
