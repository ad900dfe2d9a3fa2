using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Jellyfall.Assets;
using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Diagnostics;

/// <summary>
/// Every public settable property of every drawn component kind, and another value for each: what the checks of
/// the window's change detection go through, one property at a time. A property that never changes the
/// picture is named in <see cref="NotDrawn"/> with the reason.
/// </summary>
internal static class DrawnProperties
{
    /// <summary>Properties read by input or scrolling only; what they do shows through other properties.</summary>
    public static readonly IReadOnlySet<string> NotDrawn = new HashSet<string>
    {
        // Which widget a press lands on.
        "Widget.RaycastTarget",
        // Scrolling: it moves the content's objects, whose positions are noted.
        "ScrollView.Content", "ScrollView.Inertia", "ScrollView.DecelerationRate", "ScrollView.Velocity", "ScrollView.HorizontalBounds",
        // Read when a burst starts: the particles they make are noted.
        "ParticleBurst.Count", "ParticleBurst.Speed",
        // Walking skips disabled components, so their elements go.
        "Component.Enabled",
    };

    /// <summary>The drawn properties of every kind in <see cref="DrawnKinds"/>, each with its kind, in a fixed order.</summary>
    public static IEnumerable<(DrawnKind Kind, PropertyInfo Property)> All =>
        DrawnKinds.All.SelectMany(kind => Settable(kind.Type).Where(p => !NotDrawn.Contains(Key(p))).Select(p => (kind, p)));

    /// <summary>"Kind.Property", named by the kind that declares it.</summary>
    public static string Key(PropertyInfo property) => $"{property.DeclaringType!.Name}.{property.Name}";

    public static IEnumerable<PropertyInfo> Settable([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] Type kind) =>
        kind.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.SetMethod is { IsPublic: true });

    /// <summary>Adds a component of <paramref name="kind"/> to <paramref name="holder"/>, set up to draw in full.</summary>
    public static Component AddDrawn(SceneObject holder, DrawnKind kind)
    {
        var component = holder.Add((Component)Activator.CreateInstance(kind.Type)!);
        switch (component)
        {
            case Text text:
                (text.Value, text.OutlineColor) = ("Ready?", Color.White);
                break;
            case LineRenderer line:
                line.End = new Vector2(100, 40);
                break;
        }

        return component;
    }

    /// <summary>Sets <paramref name="property"/> of <paramref name="component"/> to a value that differs from its own and stays in range.</summary>
    public static void Change(Component component, PropertyInfo property) =>
        property.SetValue(component, Other(property.PropertyType, property.GetValue(component)));

    private static object? Other(Type type, object? value) => value switch
    {
        float f => f is > 0 and <= 1 ? f / 2 : f + 1.5f,
        int i => i + 1,
        bool b => !b,
        string s => s + "x",
        Vector2 v => v + new Vector2(3, 5),
        Color c => c == Color.Black ? Color.White : Color.Black,
        Enum e => Enum.GetValues(type).Cast<object>().First(other => !other.Equals(e)),
        // A picture the atlas has, so the window draws it rather than a placeholder.
        null when type == typeof(string) => SpriteNames.STAR_WON,
        null when Nullable.GetUnderlyingType(type) == typeof(Color) => Color.Black,
        _ => throw new NotSupportedException($"no other value of {type.Name} to try: add one here"),
    };
}
