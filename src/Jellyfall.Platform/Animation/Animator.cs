using Jellyfall.Platform.Scene;

namespace Jellyfall.Platform.Animation;

/// <summary>
/// An animation controller: named states, one playing at a time, with bool and integer parameters that
/// drive transitions. <see cref="NormalizedTime"/> counts plays of the current state (it passes 1 after one
/// play, and keeps counting while a looping state repeats). Leaving a state tells its behaviours and
/// <see cref="StateLeft"/>. Switching the animator off (<see cref="Component.Enabled"/>) freezes it.
/// </summary>
public sealed class Animator : Component
{
    // A handful of states each: looking along them is as quick as hashing, and a jelly made every second keeps no table.
    private readonly List<AnimationState> _states = new();
    private readonly List<AnimationTransition> _transitions = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly Dictionary<string, int> _ints = new();
    // Each state's track targets (null where there is none), found when the state is first applied: a state may be
    // shared by many animators. The playing state's are kept at hand, so a frame looks nothing up.
    private readonly Dictionary<AnimationState, SceneObject?[]> _targets = new();
    private AnimationState? _targetsOf;
    private SceneObject?[] _playingTargets = [];
    private float _time;

    /// <summary>The state entered at creation and by <see cref="Rewind"/>.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Runs on unscaled time, for user-interface animation that plays while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public AnimationState? Current { get; private set; }

    public string? CurrentStateName => Current?.Name;

    public float NormalizedTime => Current is null ? 0 : _time / Current.Length;

    /// <summary>Raised with the name of a state when the animator leaves it.</summary>
    public event Action<Animator, string>? StateLeft;

    public AnimationState AddState(AnimationState state)
    {
        if (StateNamed(state.Name) is not null)
        {
            throw new ArgumentException($"There is already a state '{state.Name}'.", nameof(state));
        }

        _states.Add(state);
        DefaultState ??= state.Name;
        return state;
    }

    public void AddTransition(AnimationTransition transition) => _transitions.Add(transition);

    /// <summary>Plays a state from its start; the state being left is told first.</summary>
    public void Play(string name)
    {
        if (StateNamed(name) is not { } state)
        {
            throw new ArgumentException($"'{Object.Path}' has no animation state '{name}'.", nameof(name));
        }

        var previous = Current;
        Current = state;
        _time = 0;
        if (previous is not null && previous != state)
        {
            Leave(previous);
        }

        Apply();
    }

    /// <summary>Back to the initial state at its start, with its first frame applied; parameters are kept.</summary>
    public void Rewind()
    {
        Current = DefaultState is null ? null : Named(DefaultState);
        _time = 0;
        Apply();
    }

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetInteger(string name, int value) => _ints[name] = value;

    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    protected internal override void OnCreated()
    {
        if (Current is null && DefaultState is not null)
        {
            Current = Named(DefaultState);
            Apply();
        }
    }

    protected internal override void OnLateFrame()
    {
        if (Current is null)
        {
            return;
        }

        _time += UseUnscaledTime ? Clock.UnscaledDeltaTime : Clock.FrameDeltaTime;
        Apply();
        FollowTransitions();
    }

    private AnimationState? StateNamed(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    private AnimationState Named(string name) =>
        StateNamed(name) ?? throw new InvalidOperationException($"The default state '{name}' is not one of the animator's states.");

    private void FollowTransitions()
    {
        var state = Current!;
        foreach (var transition in _transitions)
        {
            if ((transition.From is null || transition.From == state.Name)
                && transition.To != state.Name
                && (!transition.AtEnd || NormalizedTime >= 1)
                && transition.Condition(this))
            {
                Play(transition.To);
                return;
            }
        }

        if (!state.Loop && state.Next is not null && NormalizedTime >= 1)
        {
            Play(state.Next);
        }
    }

    private void Leave(AnimationState state)
    {
        foreach (var behaviour in state.Behaviours)
        {
            behaviour.OnStateExit(this);
        }

        StateLeft?.Invoke(this, state.Name);
    }

    private void Apply()
    {
        if (Current is null)
        {
            return;
        }

        var t = NormalizedTime;
        t = Current.Loop ? t - MathF.Floor(t) : Math.Min(t, 1f);
        var tracks = Current.Tracks;
        var targets = TargetsOf(Current);
        for (var i = 0; i < tracks.Count; i++)
        {
            var (track, target) = (tracks[i], targets[i]);
            if (target is null)
            {
                continue;
            }

            // Reduced motion holds what only wobbles, shakes or flashes at its start; the state keeps its length.
            var value = track.Evaluate(Engine.ReducedMotion && track.ReturnsHome ? 0 : t);
            switch (track.Property)
            {
                case TrackProperty.Position:
                    target.LocalPosition = value;
                    break;
                case TrackProperty.Scale:
                    target.LocalScale = value;
                    break;
                default:
                    target.Opacity = value.X;
                    break;
            }
        }
    }

    private SceneObject?[] TargetsOf(AnimationState state)
    {
        if (state == _targetsOf)
        {
            return _playingTargets;
        }

        if (!_targets.TryGetValue(state, out var targets))
        {
            targets = new SceneObject?[state.Tracks.Count];
            for (var i = 0; i < targets.Length; i++)
            {
                var path = state.Tracks[i].TargetPath;
                targets[i] = path.Length == 0 ? Object : Object.Find(path);
            }

            _targets[state] = targets;
        }

        (_targetsOf, _playingTargets) = (state, targets);
        return targets;
    }
}
