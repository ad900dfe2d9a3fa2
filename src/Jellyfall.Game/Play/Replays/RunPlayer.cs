using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Flow;
using Jellyfall.Play.Results;
using Jellyfall.Records;

namespace Jellyfall.Play.Replays;

/// <summary>
/// Plays a recorded run in the play scene: presses Start with the run's seed as soon as Start takes a press,
/// puts the physics steps where they were, then makes each move in the frame and phase it was taken in. At
/// the run's last frame it reads the result, which is the recorded one when the game is deterministic.
/// </summary>
public sealed class RunPlayer : Component
{
    public PlayZone zone = null!;
    public LevelTally tally = null!;
    public BoxSelector[] boxes = null!;
    public Button startButton = null!;
    public RunRecord run = null!;

    /// <summary>Runs at full speed until this many jellies are judged, then holds; null: plays from the start.</summary>
    public int? holdAt;

    private RunTally _runTally = null!;
    private long _startFrame = -1;
    private int _next;

    /// <summary>Raised once the run's last frame has been played, with the result the replay made.</summary>
    public event Action<RunResult>? Finished;

    public RunResult? Result { get; private set; }

    /// <summary>Jellies judged so far in the replayed run.</summary>
    public int Judged => _runTally?.Judged ?? 0;

    /// <summary>How far into the run, 0 to 1.</summary>
    public float Progress => run.Result.EndStep <= 0 ? 1f : Math.Clamp((float)Step / run.Result.EndStep, 0f, 1f);

    /// <summary>Runs ahead to the next jelly judged (or the run's end) and holds there.</summary>
    public void SkipToNextJelly()
    {
        if (Result is not null)
        {
            return;
        }

        holdAt = Judged + 1;
        Engine.Playback.Skipping = true;
    }

    /// <summary>Frames played of the run, from its start.</summary>
    public int Step => _startFrame < 0 ? 0 : (int)(Clock.FrameCount - _startFrame);

    protected override void OnCreated()
    {
        // Before the scene's first frame, so no app pause in between is taken for the player's.
        zone.replaying = true;
    }

    protected override void OnStarted()
    {
        _runTally = new RunTally(tally);
        tally.Applied += _ => _holdIfThere();
        Engine.FrameStarting += _frameStarting;
        Engine.Playback.Skipping = holdAt is not null;
    }

    protected override void OnRemoved() => Engine.FrameStarting -= _frameStarting;

    private void _frameStarting()
    {
        if (Result is not null || Object.IsDestroyed)
        {
            return;
        }

        if (_startFrame < 0)
        {
            if (startButton.IsActiveAndEnabled && !startButton.IsJustShown)
            {
                Engine.Input.Move(_start);
            }

            return;
        }

        _queue(Step + 1);
    }

    private void _start()
    {
        if (_startFrame >= 0)
        {
            return;
        }

        zone.nextSeed = run.Seed;
        startButton.Press();
        if (zone.nextSeed is not null)
        {
            // The press was not taken yet (the button had just shown): the next frame tries again.
            zone.nextSeed = null;
            return;
        }

        Clock.AlignPhysics(run.PhysicsBacklog);
        _runTally.Restart();
        _startFrame = Clock.FrameCount;
        _holdIfThere();
        _queue(0);
    }

    /// <summary>Makes the moves of frame <paramref name="step"/>: an app pause at once (it came between frames), the rest in its input phase.</summary>
    private void _queue(int step)
    {
        for (; _next < run.Inputs.Count && run.Inputs[_next].Step == step; _next++)
        {
            var input = run.Inputs[_next];
            if (input.Move == RunMove.AppPause)
            {
                zone.OpenPause();
            }
            else
            {
                Engine.Input.Move(() => _make(input));
            }
        }

        if (step == run.Result.EndStep)
        {
            Engine.Input.Move(_finish);
        }
    }

    private void _make(RunInput input)
    {
        switch (input.Move)
        {
            case RunMove.Box:
                boxes[input.Box].BombToTarget();
                break;
            case RunMove.Button:
                Engine.Find(input.Button!)?.GetComponent<Button>()?.Press();
                break;
            case RunMove.Back:
                zone.replayedBack = true;
                break;
        }
    }

    private void _finish()
    {
        Result = _runTally.Result(Step);
        Engine.Services.Log.Info(Result == run.Result
            ? $"the replay ended as the run did: {Result}"
            : $"the replay ended otherwise than the run: {Result}, recorded {run.Result}");
        // The run's last frame is where the replay stays; nothing after it was played.
        _hold();
        Finished?.Invoke(Result);
    }

    private void _holdIfThere()
    {
        if (holdAt is int at && Judged >= at)
        {
            _hold();
        }
    }

    private void _hold()
    {
        holdAt = null;
        Engine.Playback.Skipping = false;
        Engine.Playback.Rate = 0;
    }
}
