using Jellyfall.AssetGen.Kit;
using Jellyfall.AssetGen.Sheets;

// Entry point of the asset generator: every picture and sound of the game is drawn or synthesised here.
// Arguments are read strictly: a mistyped option must not send the output (and the removal of stale
// files) to a folder the user did not mean.
return args switch
{
    ["generate"] => KitCommands.Generate(RepositoryPaths.AssetsFolder()),
    ["generate", "--out", var folder] when !string.IsNullOrWhiteSpace(folder) && !folder.StartsWith('-')
        => KitCommands.Generate(folder),
    ["generate", "--out", _, var other, ..] => Usage($"unknown argument \"{other}\""),
    ["generate", "--out", ..] => Usage("--out needs a folder"),
    ["generate", var other, ..] => Usage($"unknown argument \"{other}\""),
    ["check"] => KitCommands.Check(RepositoryPaths.AssetsFolder()),
    ["check", var other, ..] => Usage($"unknown argument \"{other}\""),
    ["contact-sheet", var file] when !file.StartsWith('-') => ContactSheetCommand.Run(file),
    ["contact-sheet", ..] => Usage("contact-sheet needs one FILE.png"),
    [] => Usage(null),
    [var command, ..] => Usage($"unknown command \"{command}\""),
};

static int Usage(string? problem)
{
    var usage = "usage: Jellyfall.AssetGen generate [--out DIR] | check | contact-sheet FILE.png";
    Console.Error.WriteLine(problem is null ? usage : $"error: {problem}; {usage}");
    return 2;
}
