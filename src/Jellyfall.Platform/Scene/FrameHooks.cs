using System.Collections.Concurrent;
using System.Reflection;

namespace Jellyfall.Platform.Scene;

/// <summary>The per-frame calls a component kind overrides; the engine walks only the components that have them.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
}

/// <summary>
/// Finds, once per component type, which of <see cref="Component.OnPhysicsStep"/>, <see cref="Component.OnFrame"/>
/// and <see cref="Component.OnLateFrame"/> it overrides. Most components (pictures, texts, buttons) have none,
/// and calling their empty methods was most of a headless frame.
/// </summary>
internal static class ComponentFrameHooks
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> _known = new();

    public static FrameHooks Of(Type type) => _known.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.OnPhysicsStep)) ? FrameHooks.PhysicsStep : FrameHooks.None)
        | (Overrides(t, nameof(Component.OnFrame)) ? FrameHooks.Frame : FrameHooks.None)
        | (Overrides(t, nameof(Component.OnLateFrame)) ? FrameHooks.LateFrame : FrameHooks.None));

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!
            .DeclaringType != typeof(Component);
}
