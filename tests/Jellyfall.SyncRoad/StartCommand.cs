/*
 * Starts the game on a device once, prints what the cloud choice dialog shows and judges it. Run
 * validates the arguments before the game starts, prints the dialog through Report, compares it
 * with the expectation, then lets Answer press a button and check the outcome. Only the first
 * failure is kept, and it is thrown as a RoadFailure after the progress line is printed, so a
 * failed step still leaves its output to read.
 */
using Jellyfall.Core;

namespace Jellyfall.SyncRoad;

/// <summary>
/// start DEVICE --answer load|keep|none [--expect-offer P | --expect-no-dialog]: starts the game to its main
/// scene, says whether the cloud choice dialog showed and what it offers, checks that against what was
/// expected, and answers it through its buttons: load the offered progress (the game restarts), keep the
/// device's, or leave it unanswered.
/// </summary>
internal static class StartCommand
{
    private const float RESTART_SECONDS = 5;

    public static int Run(RoadArguments arguments)
    {
        var device = arguments.Device();
        var answer = arguments.Required("--answer");
        var expectedOffer = arguments.Optional("--expect-offer") is { } text ? Progress.Parse(text) : null;
        var expectNoDialog = arguments.Flag("--expect-no-dialog");
        arguments.NothingElse();
        if (answer is not ("load" or "keep" or "none") || (expectedOffer is not null && expectNoDialog))
        {
            throw new UsageException("--answer is load, keep or none; --expect-offer and --expect-no-dialog exclude each other");
        }

        using var game = GameDevice.Start(device);
        var dialog = new ChoiceDialog(game.Host);
        Report(dialog);
        // Without either expectation this stays null and the dialog is only reported. An expected
        // offer passes when it is among those offered, so P passes against "P and Q".
        var failure = expectNoDialog && dialog.IsShown
            ? $"expected no cloud choice dialog; it showed, offering {Offers(dialog)}"
            : expectedOffer is not null && !dialog.Offered.Contains(expectedOffer)
                ? $"expected the cloud choice dialog offering {expectedOffer}; saw " + (dialog.IsShown ? $"it offering {Offers(dialog)}" : "no dialog")
                : null;
        if (answer != "none" && dialog.IsShown)
        {
            // The assignment skips its right side when a failure is already set, so after a missed
            // expectation no button is pressed.
            failure ??= Answer(game, dialog, answer, device);
        }
        else if (answer != "none")
        {
            failure ??= $"expected a cloud choice dialog to answer {answer}; none showed";
        }

        Console.WriteLine($"progress: {game.Progress}");
        return failure is null ? 0 : throw new RoadFailure(failure);
    }

    /// <returns>What did not follow the answer as expected; null when all did.</returns>
    private static string? Answer(GameDevice game, ChoiceDialog dialog, string answer, DeviceArguments device)
    {
        var host = game.Host;
        dialog.Press(answer == "load" ? ChoiceDialog.LOAD : ChoiceDialog.KEEP);
        // Only a load waits here: reaching the logo scene within RESTART_SECONDS is the proof of a
        // restart. On a timeout the dialog's own texts go into the failure.
        if (answer == "load" && !host.RunUntil(() => host.Engine.CurrentScene == SceneNames.COMPANY_LOGO, RESTART_SECONDS))
        {
            return $"the load did not restart the game; the dialog says: {string.Join(" | ", dialog.Texts)}";
        }

        if (answer == "load")
        {
            game.WaitForMainScene();
        }
        else
        {
            // Keeping changes no scene that could be waited for, so the game runs a fixed time
            // before the saved game is read below.
            host.RunFor(GameDevice.ANSWER_SECONDS);
        }

        Console.WriteLine($"answered: {answer}");
        Console.WriteLine(dialog.IsShown ? $"after: the dialog shows, with buttons {string.Join(", ", dialog.Buttons)}" : "after: no dialog");
        if (answer == "load")
        {
            return dialog.IsShown ? $"expected no dialog once the loaded game had restarted; it showed again, offering {Offers(dialog)}" : null;
        }

        // Read from the device's cloud directory rather than the dialog, so the check covers what
        // was stored; a null result is reported as "nothing".
        var saved = ProgressHolders.OfSavedGame(device.CloudDir);
        return saved == game.Progress ? null : $"expected the saved game to hold this device's {game.Progress} after keep; it holds {saved?.ToString() ?? "nothing"}";
    }

    private static void Report(ChoiceDialog dialog)
    {
        Console.WriteLine(dialog.IsShown ? "dialog: shown" : "dialog: none");
        foreach (var offered in dialog.Offered)
        {
            Console.WriteLine($"offered: {offered}");
        }

        foreach (var text in dialog.Texts)
        {
            Console.WriteLine($"text: {text}");
        }

        if (dialog.IsShown)
        {
            Console.WriteLine($"buttons: {string.Join(", ", dialog.Buttons)}");
        }
    }

    private static string Offers(ChoiceDialog dialog) => dialog.Offered.Count == 0 ? "nothing it holds" : string.Join(" and ", dialog.Offered);
}
