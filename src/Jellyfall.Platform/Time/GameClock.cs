namespace Jellyfall.Platform.Time;

/// <summary>
/// The one game clock of an engine. Game time follows <see cref="TimeScale"/> (0 halts motion, physics steps
/// and game-time waits); unscaled time always runs. Physics advances in fixed steps of game time.
/// </summary>
public sealed class GameClock
{
    public const float PHYSICS_STEP = 0.02f;

    /// <summary>Longest frame the clock accepts, so a stall does not run hundreds of physics steps at once.</summary>
    public const float MAX_FRAME = 0.25f;

    private float _timeScale = 1f;
    private float _physicsBacklog;

    /// <summary>A negative scale halts like 0.</summary>
    /// <exception cref="ArgumentOutOfRangeException">NaN or infinite: either would leave game time NaN for the
    /// rest of the run, and an infinite scale would never finish counting physics steps.</exception>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number.");
            }

            _timeScale = value < 0 ? 0 : value;
        }
    }

    /// <summary>Game seconds of the current frame, or of one physics step while a step runs.</summary>
    public float DeltaTime => InPhysicsStep ? PHYSICS_STEP : FrameDeltaTime;

    /// <summary>Game seconds of the current frame.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    public long PhysicsStepCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>Game seconds counted towards the next physics step: where frames fall between physics steps.</summary>
    public float PhysicsBacklog => _physicsBacklog;

    /// <summary>
    /// Puts the physics steps at the same place between frames as they were in a recorded run (its
    /// <see cref="PhysicsBacklog"/> at its start), so a replay steps physics in the same frames.
    /// </summary>
    public void AlignPhysics(float backlog) => _physicsBacklog = float.IsFinite(backlog) ? Math.Clamp(backlog, 0, PHYSICS_STEP) : 0;

    /// <summary>Starts a frame of <paramref name="seconds"/> of real time; returns the physics steps it holds.</summary>
    internal int BeginFrame(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds))
        {
            seconds = 0;
        }

        seconds = Math.Min(seconds, MAX_FRAME);
        FrameCount++;
        UnscaledDeltaTime = seconds;
        UnscaledTime += seconds;
        FrameDeltaTime = seconds * _timeScale;
        Time += FrameDeltaTime;

        _physicsBacklog += FrameDeltaTime;
        var steps = 0;
        // A small tolerance keeps 0.02 s frames from drifting into an extra or a missing step.
        while (_physicsBacklog >= PHYSICS_STEP - 1e-6f)
        {
            _physicsBacklog -= PHYSICS_STEP;
            steps++;
        }

        if (_physicsBacklog < 0)
        {
            _physicsBacklog = 0;
        }

        return steps;
    }

    internal void CountPhysicsStep() => PhysicsStepCount++;
}
