using Jellyfall.Core;

namespace Jellyfall.Play.Flow;

/// <summary>The play scene's states: what changes on entering each, pausing, the back key and app pauses.</summary>
public sealed partial class PlayZone
{
    /// <summary>Moves to <paramref name="next"/>; staying in the same state changes nothing.</summary>
    public void ChangeState(PlayState next)
    {
        if (next == State)
        {
            return;
        }

        var previous = State;
        State = next;
        switch (next)
        {
            case PlayState.Waiting:
                _enterWaiting();
                break;
            case PlayState.Playing:
                _enterPlaying(previous);
                break;
            case PlayState.Paused:
                _enterPaused();
                break;
            case PlayState.Over:
                break;
        }
    }

    /// <summary>false pauses a running level; true resumes a paused one, swapping two answer boxes.</summary>
    public void PlayPause(bool isPlay)
    {
        if (!isPlay)
        {
            OpenPause();
        }
        else if (State == PlayState.Paused)
        {
            ChangeState(PlayState.Playing);
        }
    }

    /// <summary>The pause button and the back key during play: time stops and the pause popup opens.</summary>
    public void OpenPause()
    {
        if (State == PlayState.Playing)
        {
            ChangeState(PlayState.Paused);
        }
    }

    protected override void OnFrame()
    {
        // A replay's back key is the recorded one; the live one belongs to the replay's controls.
        var back = replaying ? replayedBack : Engine.Input.BackPressed;
        replayedBack = false;
        if (!back)
        {
            return;
        }

        BackTaken?.Invoke();
        if (isPlaying)
        {
            OpenPause();
            return;
        }

        BackButton();
    }

    protected override void OnAppPaused() => _appLeftOrCame();

    protected override void OnAppResumed() => _appLeftOrCame();

    private void _appLeftOrCame()
    {
        if (replaying)
        {
            return;
        }

        AppPauseTaken?.Invoke();
        OpenPause();
    }

    // A new level or a retry runs on a moving clock, whatever state it came from.
    private void _enterWaiting() => Clock.TimeScale = 1f;

    private void _enterPlaying(PlayState previous)
    {
        // Resuming shuffles the row, so a pause is no time to study the covered boxes.
        if (previous == PlayState.Paused && !LevelChoice.IsTutorial())
        {
            blockHandler.InvokeChangeEvent(2);
        }

        Clock.TimeScale = 1f;
    }

    private void _enterPaused()
    {
        Clock.TimeScale = 0f;
        pupUpPause.SetActive(true);
    }
}
