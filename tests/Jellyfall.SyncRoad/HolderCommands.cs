namespace Jellyfall.SyncRoad;

/// <summary>The commands that read progress without playing: where it is held, and whether a given progress still is.</summary>
internal static class HolderCommands
{
    /// <summary>summary [--data-dir D]... [--cloud-dir C]...: one line per holder.</summary>
    public static int Summary(RoadArguments arguments)
    {
        var (dataDirs, cloudDirs) = Holders(arguments);
        arguments.NothingElse();
        foreach (var (holder, progress) in ProgressHolders.Read(dataDirs, cloudDirs))
        {
            Console.WriteLine($"{holder}: {progress}");
        }

        return 0;
    }

    /// <summary>kept --progress P [--exact] [--data-dir D]... [--cloud-dir C]...: passes when some holder covers P (holds exactly P).</summary>
    public static int Kept(RoadArguments arguments)
    {
        var wanted = Progress.Parse(arguments.Required("--progress"));
        var exact = arguments.Flag("--exact");
        var (dataDirs, cloudDirs) = Holders(arguments);
        arguments.NothingElse();
        var held = ProgressHolders.Read(dataDirs, cloudDirs).ToList();
        if (held.FirstOrDefault(h => exact ? h.Progress == wanted : h.Progress.Covers(wanted)) is { Holder: { } holder })
        {
            Console.WriteLine($"kept: {wanted} is held by the {holder}");
            return 0;
        }

        throw new RoadFailure($"progress lost: no holder keeps {wanted}; held: "
            + (held.Count == 0 ? "nothing" : string.Join("; ", held.Select(h => $"{h.Holder} = {h.Progress}"))));
    }

    private static (IReadOnlyList<string> DataDirs, IReadOnlyList<string> CloudDirs) Holders(RoadArguments arguments) =>
        (arguments.All("--data-dir").Select(Path.GetFullPath).ToList(), arguments.All("--cloud-dir").Select(Path.GetFullPath).ToList());
}
