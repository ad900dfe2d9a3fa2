using System.Globalization;

namespace Jellyfall.SyncRoad;

/// <summary>
/// play DEVICE --win basic N|N..M|+K [--miss-first]: starts the game and wins the Basic levels in turn, from
/// the main scene as a player does; refuses to play past an unanswered cloud choice dialog.
/// </summary>
internal static class PlayCommand
{
    public static int Run(RoadArguments arguments)
    {
        var device = arguments.Device();
        var levels = arguments.All("--win");
        var missFirst = arguments.Flag("--miss-first");
        arguments.NothingElse();
        if (levels is not ["basic", var range])
        {
            throw new UsageException("--win takes the stage kind basic and the levels: N, N..M or +K (the next K open levels)");
        }

        using var game = GameDevice.Start(device);
        if (new ChoiceDialog(game.Host).IsShown)
        {
            throw new RoadFailure("the cloud choice dialog showed at the start: answer it with the start command before playing");
        }

        var player = new LevelPlayer(game);
        foreach (var (level, i) in Levels(range).Select((l, i) => (l, i)))
        {
            var chosen = level ?? player.NextLevel();
            var stars = player.Win(chosen, missFirst && i == 0);
            Console.WriteLine($"won: basic {chosen} with {stars} stars");
        }

        Console.WriteLine($"progress: {game.Progress}");
        return 0;
    }

    // Each level to win; null for "the next open one", decided once the one before is won.
    private static IEnumerable<int?> Levels(string range)
    {
        if (range.StartsWith('+'))
        {
            return Enumerable.Repeat<int?>(null, Number(range[1..]));
        }

        var ends = range.Split("..");
        var (first, last) = ends.Length switch
        {
            1 => (Number(ends[0]), Number(ends[0])),
            2 => (Number(ends[0]), Number(ends[1])),
            _ => throw new UsageException($"\"{range}\" is not N, N..M or +K"),
        };
        return first <= last ? Enumerable.Range(first, last - first + 1).Select(l => (int?)l) : throw new UsageException($"\"{range}\" runs backwards");
    }

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 15 ? n : throw new UsageException($"\"{text}\" is not a level from 1 to 15");
}
