using System.Collections.Frozen;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Desktop.Rendering.Kinds;

/// <summary>The one table of drawn component kinds: a component whose type is not here is not drawn.</summary>
internal static class DrawnKinds
{
    public static readonly IReadOnlyList<DrawnKind> All = new DrawnKind[]
    {
        new PictureKind(), new TextKind(), new ScrollViewKind(), new ParticleBurstKind(), new LineKind(),
    };

    private static readonly FrozenDictionary<Type, DrawnKind> ByType = All.ToFrozenDictionary(kind => kind.Type);

    /// <summary>The kind that draws <paramref name="component"/>; false for components that draw nothing.</summary>
    public static bool TryFind(Component component, out DrawnKind kind) => ByType.TryGetValue(component.GetType(), out kind!);
}
