using Jellyfall.Assets;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Flow;
using Jellyfall.Play.Items;
using Jellyfall.Play.Replays;
using Jellyfall.Records;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>
/// The play scene's recorder, told which buttons are a run's moves and which end it, with a Watch button on
/// each result popup; and, when a run is replayed, its player and the watch layer over the game.
/// </summary>
public static class RunRecordBuilder
{
    public sealed record Parts(PlayZone Zone, PopupBuilder.Parts Popups, HeaderBuilder.Parts Header, BoxSelector[] Boxes);

    public static void Build(GameEngine engine, SceneObject root, Parts parts, (RunRecord Run, int? HoldAt)? replay)
    {
        var (zone, popups, header, boxes) = parts;
        var labels = ReplayLabels.For(engine.Services.Language);
        var items = root.Find("ItemZone")!.RequireComponent<ItemZone>();
        var results = new[] { popups.Success, popups.Fail, popups.UnlimitedResult };
        var recorder = new RunRecorder { zone = zone, tally = zone.tally, boxes = boxes };
        var watch = results.Select(p => WatchButton(p, labels, recorder)).ToArray();
        recorder.moveButtons =
        [
            header.PauseButton.RequireComponent<Button>(), At(popups.Pause, "ResumeButton"), items.redCube, items.greenCube,
            At(popups.Fail, "OneMoreButton"), At(popups.UnlimitedResult, "OneMoreButton"), At(popups.Alert, "OkButton"),
        ];
        recorder.leavingButtons = results.Append(popups.Pause)
            .SelectMany(p => new[] { "RetryButton", "HomeButton", "NextButton" }.Select(n => p.Find("Panel/" + n)))
            .OfType<SceneObject>()
            .Select(o => o.RequireComponent<Button>())
            .Concat(watch)
            .ToArray();
        root.Add(recorder);
        if (replay is not var (run, holdAt))
        {
            return;
        }

        var player = root.Add(new RunPlayer { zone = zone, tally = zone.tally, boxes = boxes, startButton = At(popups.Start, "StartButton"), run = run, holdAt = holdAt });
        // The game's own keys would touch the boxes and buttons the replay plays.
        root.RequireComponent<PlayKeys>().Enabled = false;
        root.Find("KeyHint")?.SetActive(false);
        foreach (var button in watch)
        {
            button.Object.SetActive(false);
        }

        engine.AddRoot(WatchBarBuilder.Build(player, labels));
    }

    private static Button At(SceneObject popup, string path) => popup.Find("Panel/" + path)!.RequireComponent<Button>();

    /// <summary>Watch: the run just played, from its start (the press ends and keeps it first).</summary>
    private static Button WatchButton(SceneObject popup, ReplayLabels labels, RunRecorder recorder) =>
        Kit.Ui.WideButton(popup.Find("Panel")!, "WatchButton", labels.Watch, new Vector2(0, 355), ButtonColor.Blue, () =>
        {
            if (recorder.LastKept is { } run)
            {
                Core.ReplaySession.Watch(recorder.Engine, run);
            }
        }, 240);
}
