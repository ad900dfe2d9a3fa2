using System.Collections.Concurrent;
using System.Reflection;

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
        var hooks = _kinds.GetOrAdd(component.GetType(), HooksOf);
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

    private static Hooks HooksOf(Type kind) =>
        (Overrides(kind, nameof(Component.OnPhysicsStep)) ? Hooks.PhysicsStep : Hooks.None)
        | (Overrides(kind, nameof(Component.OnFrame)) ? Hooks.Frame : Hooks.None)
        | (Overrides(kind, nameof(Component.OnLateFrame)) ? Hooks.LateFrame : Hooks.None);

    // An override inherited from a base kind counts: the method found is declared by a kind below Component.
    private static bool Overrides(Type kind, string method) =>
        kind.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!
            .DeclaringType != typeof(Component);
}
