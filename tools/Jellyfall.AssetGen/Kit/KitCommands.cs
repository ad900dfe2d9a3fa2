namespace Jellyfall.AssetGen.Kit;

/// <summary>Writes the generated kit to a folder, or compares a fresh run with the committed one.</summary>
internal static class KitCommands
{
    public static int Generate(string outFolder)
    {
        var files = AssetKit.Build();
        foreach (var (path, bytes) in files)
        {
            var full = Path.Combine(outFolder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
        }

        RemoveStale(outFolder, files);
        Console.WriteLine($"wrote {files.Count} files, {files.Values.Sum(b => (long)b.Length) / 1024} KiB, to {outFolder}");
        return 0;
    }

    /// <summary>
    /// Deletes files left in the kit's folders by an earlier run (a renamed sound, a dropped atlas page).
    /// Only files of the kind the kit writes, directly in those folders, are candidates: --out may point
    /// at a folder that holds other things too.
    /// </summary>
    private static void RemoveStale(string outFolder, SortedDictionary<string, byte[]> files)
    {
        foreach (var folder in files.Keys.Select(p => p.Split('/')[0]).Distinct())
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(outFolder, folder), "*", SearchOption.TopDirectoryOnly))
            {
                if (IsKitKind(file) && !files.ContainsKey(folder + "/" + Path.GetFileName(file)))
                {
                    File.Delete(file);
                    Console.WriteLine($"removed stale {file}");
                }
            }
        }
    }

    private static bool IsKitKind(string file) =>
        Path.GetFileName(file) == "atlas.json"
        || Path.GetExtension(file) is ".png" or ".wav";

    public static int Check(string assetsFolder)
    {
        var fresh = AssetKit.Build();
        var committed = Directory.Exists(assetsFolder)
            ? Directory.EnumerateFiles(assetsFolder, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(assetsFolder, f).Replace('\\', '/'))
                .ToHashSet()
            : [];

        var differing = new List<string>();
        foreach (var (path, bytes) in fresh)
        {
            var full = Path.Combine(assetsFolder, path);
            if (!committed.Remove(path) || !File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes))
            {
                differing.Add(path);
            }
        }

        differing.AddRange(committed.Select(p => p + " (not generated)"));
        foreach (var path in differing.Order(StringComparer.Ordinal))
        {
            Console.WriteLine($"differs: {path}");
        }

        Console.WriteLine(differing.Count == 0 ? $"assets match a fresh run ({fresh.Count} files)" : $"{differing.Count} files differ");
        return differing.Count == 0 ? 0 : 1;
    }
}
