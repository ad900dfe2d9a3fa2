using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Flow;
using Jellyfall.Play.Replays;
using Jellyfall.Records;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>The play scene's recorder, told which buttons are a run's moves and which end it; and the replay's player when a run is replayed.</summary>
public static class RunRecordBuilder
{
    public static void Build(SceneObject root, PlayZone zone, PopupBuilder.Parts popups, HeaderBuilder.Parts header, BoxSelector[] boxes, RunRecord? replay)
    {
        var items = root.Find("ItemZone")!.RequireComponent<Play.Items.ItemZone>();
        Button At(SceneObject popup, string path) => popup.Find("Panel/" + path)!.RequireComponent<Button>();
        root.Add(new RunRecorder
        {
            zone = zone,
            tally = zone.tally,
            boxes = boxes,
            moveButtons =
            [
                header.PauseButton.RequireComponent<Button>(), At(popups.Pause, "ResumeButton"), items.redCube, items.greenCube,
                At(popups.Fail, "OneMoreButton"), At(popups.UnlimitedResult, "OneMoreButton"), At(popups.Alert, "OkButton"),
            ],
            leavingButtons = new[] { popups.Pause, popups.Success, popups.Fail, popups.UnlimitedResult }
                .SelectMany(p => new[] { "RetryButton", "HomeButton", "NextButton" }.Select(n => p.Find("Panel/" + n)))
                .OfType<SceneObject>()
                .Select(o => o.RequireComponent<Button>())
                .ToArray(),
        });
        if (replay is not null)
        {
            root.Add(new RunPlayer { zone = zone, tally = zone.tally, boxes = boxes, startButton = At(popups.Start, "StartButton"), run = replay });
        }
    }
}
