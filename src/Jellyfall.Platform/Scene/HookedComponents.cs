using System.Collections.Concurrent;

namespace Jellyfall.Platform.Scene;

/// <summary>
/// The live components whose kind overrides <see cref="Component.OnPhysicsStep"/>, <see cref="Component.OnFrame"/>
/// or <see cref="Component.OnLateFrame"/>, each list in the order the components came to life, so the engine's
/// walks call them in the order a walk over every live component would. Most components (pictures, texts,
/// buttons) override none, and calling their empty methods was most of a headless frame.
/// </summary>
internal sealed class HookedComponents
{
    private static readonly ConcurrentDictionary<Type, Hooks> _kinds = new();
    private readonly List<Component> _physicsStepped = new();
    private readonly List<Component> _framed = new();
    private readonly List<Component> _lateFramed = new();

    [Flags]
    private enum Hooks
    {
        None = 0,
        PhysicsStep = 1,
        Frame = 2,
        LateFrame = 4,
    }

    public List<Component> PhysicsStepped => _physicsStepped;

    public List<Component> Framed => _framed;

    public List<Component> LateFramed => _lateFramed;

    public void Add(Component component)
    {
        var hooks = _kinds.GetOrAdd(component.GetType(), static (_, first) => HooksOf(first), component);
        if ((hooks & Hooks.PhysicsStep) != 0)
        {
            _physicsStepped.Add(component);
        }

        if ((hooks & Hooks.Frame) != 0)
        {
            _framed.Add(component);
        }

        if ((hooks & Hooks.LateFrame) != 0)
        {
            _lateFramed.Add(component);
        }
    }

    public void RemoveAll(Predicate<Component> match)
    {
        _physicsStepped.RemoveAll(match);
        _framed.RemoveAll(match);
        _lateFramed.RemoveAll(match);
    }

    private static Hooks HooksOf(Component component) =>
        (Overridden(component.OnPhysicsStep) ? Hooks.PhysicsStep : Hooks.None)
        | (Overridden(component.OnFrame) ? Hooks.Frame : Hooks.None)
        | (Overridden(component.OnLateFrame) ? Hooks.LateFrame : Hooks.None);

    // A delegate to a virtual method binds the kind's own override, inherited ones included: an override is
    // declared by a kind below Component. (Asked of the delegate, which a trimmed build always keeps.)
    private static bool Overridden(Action call) => call.Method.DeclaringType != typeof(Component);
}
