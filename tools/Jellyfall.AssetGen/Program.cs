using Jellyfall.AssetGen.Kit;
using Jellyfall.AssetGen.Sheets;

// Entry point of the asset generator: every picture and sound of the game is drawn or synthesised here.
return args.Length == 0 ? Usage() : args[0] switch
{
    "generate" => KitCommands.Generate(OptionValue(args, "--out") ?? RepositoryPaths.AssetsFolder()),
    "check" => KitCommands.Check(RepositoryPaths.AssetsFolder()),
    "contact-sheet" when args.Length > 1 => ContactSheetCommand.Run(args[1]),
    _ => Usage(),
};

static string? OptionValue(string[] args, string option)
{
    var at = Array.IndexOf(args, option);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}

static int Usage()
{
    Console.Error.WriteLine("usage: Jellyfall.AssetGen generate [--out DIR] | check | contact-sheet FILE.png");
    return 2;
}
