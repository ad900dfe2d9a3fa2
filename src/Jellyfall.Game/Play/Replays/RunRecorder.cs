using Jellyfall.Core;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Flow;
using Jellyfall.Play.Results;
using Jellyfall.Records;

namespace Jellyfall.Play.Replays;

/// <summary>
/// Records every run of the play scene (not the tutorial's, not a replay's): its seed, what the player had,
/// and each move the game took with the frame it took it in, counted from the run's first frame. A button
/// that leaves the run (home, retry, next) or the scene going away ends it; the run is then kept in the
/// <see cref="RunLibrary"/>.
/// </summary>
public sealed class RunRecorder : Component
{
    public PlayZone zone = null!;
    public LevelTally tally = null!;
    public BoxSelector[] boxes = null!;

    /// <summary>The buttons whose presses are moves of a run: items, pause, resume, one more try, the alert's OK.</summary>
    public Button[] moveButtons = null!;

    /// <summary>The buttons that end a run (home, retry, next): the run ends as they are pressed.</summary>
    public Button[] leavingButtons = null!;

    private readonly List<RunInput> _inputs = new();
    private RunTally? _runTally;
    private RunLibrary? _library;
    private RunRecord? _opening;
    private long _startFrame;

    /// <summary>The last run kept, for the result popup's Watch.</summary>
    public RunRecord? LastKept { get; private set; }

    /// <summary>The run being played as it stands now; null between runs.</summary>
    public RunRecord? SoFar() => _opening is null || _runTally is null ? null : _opening with { Inputs = _inputs.ToList(), Result = _runTally.Result(Step()) };

    protected override void OnStarted()
    {
        if (zone.replaying)
        {
            // A replay's moves are the recorded run's own: nothing of it is recorded again.
            return;
        }

        zone.runSoFar = SoFar;
        _library = new RunLibrary(Engine.Services.Replays, Engine.Services.Log);
        _runTally = new RunTally(tally);
        zone.RunStarting += _runStarting;
        zone.BackTaken += () => _back();
        zone.AppPauseTaken += () => _add(new RunInput(Engine.IsStepping ? Step() : Step() + 1, RunMove.AppPause));
        foreach (var box in boxes)
        {
            box.Touched += b => _add(RunInput.OnBox(Step(), b.index));
        }

        foreach (var button in moveButtons)
        {
            button.Pressing += b => _add(RunInput.OnButton(Step(), b.Object.Path));
        }

        foreach (var button in leavingButtons)
        {
            button.Pressing += _ => End();
        }
    }

    protected override void OnRemoved() => End();

    /// <summary>Ends the run being recorded, if any, and keeps it.</summary>
    public void End()
    {
        if (SoFar() is not { } run)
        {
            return;
        }

        _opening = null;
        if (_library!.Keep(run))
        {
            LastKept = run;
        }
    }

    private void _runStarting(int seed)
    {
        End();
        if (zone.replaying || LevelChoice.IsTutorial())
        {
            return;
        }

        _inputs.Clear();
        _runTally!.Restart();
        _startFrame = Clock.FrameCount;
        var root = GameController.GetInstance();
        var kind = LevelChoice.Kind() ?? "";
        var level = LevelChoice.IsUnlimited() ? LevelChoice.UNLIMITED_LEVEL : LevelChoice.Level();
        var start = RunStartSetter.Read(root.resourceHandler);
        _opening = new RunRecord(kind, level, seed, Clock.PhysicsBacklog, start, Engine.Services.LocalClock.Now.ToUniversalTime(), [], _runTally.Result(0));
    }

    private void _back()
    {
        if (zone.isPlaying)
        {
            _add(new RunInput(Step(), RunMove.Back));
        }
        else
        {
            End();
        }
    }

    private void _add(RunInput input)
    {
        if (_opening is not null)
        {
            _inputs.Add(input);
        }
    }

    private int Step() => (int)(Clock.FrameCount - _startFrame);
}
