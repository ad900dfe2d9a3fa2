using Jellyfall.SyncRoad;

// One machine's game for the two-machine sync road (.ci/sync-road). Exit codes: 0 as expected, 1 a step that
// did not go as expected (the line starting "FAIL:" says what was expected and seen), 2 a usage error.
const string USAGE = """
    usage: Jellyfall.SyncRoad COMMAND OPTIONS
      play    --data-dir D --cloud-dir C --account NAME --win basic N|N..M|+K [--miss-first] [--seed N]
      start   --data-dir D --cloud-dir C --account NAME --answer load|keep|none [--expect-offer PROGRESS | --expect-no-dialog]
      summary [--data-dir D]... [--cloud-dir C]...
      kept    --progress PROGRESS [--exact] [--data-dir D]... [--cloud-dir C]...
    PROGRESS is a line as printed: "stars=1 basic=3330 change= blind= mixed= unlimit="
    """;

if (args.Length == 0)
{
    Console.Error.WriteLine(USAGE);
    return 2;
}

try
{
    var arguments = new RoadArguments(args.Skip(1));
    return args[0] switch
    {
        "play" => PlayCommand.Run(arguments),
        "start" => StartCommand.Run(arguments),
        "summary" => HolderCommands.Summary(arguments),
        "kept" => HolderCommands.Kept(arguments),
        _ => throw new UsageException($"unknown command {args[0]}"),
    };
}
catch (RoadFailure e)
{
    Console.WriteLine($"FAIL: {e.Message}");
    return 1;
}
catch (Exception e) when (e is UsageException or FormatException)
{
    Console.Error.WriteLine($"{e.Message}\n{USAGE}");
    return 2;
}
