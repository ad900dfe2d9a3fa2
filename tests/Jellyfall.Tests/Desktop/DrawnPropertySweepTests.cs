using System.Numerics;
using System.Reflection;
using Jellyfall.Desktop.Rendering;
using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Jellyfall.Tests.Engine;

namespace Jellyfall.Tests.Desktop;

/// <summary>
/// Every public settable property of every drawn component kind (<see cref="DrawnKinds"/>), found by reflection, must change what the
/// window's change detection notes: a property it missed would leave the screen stale. A property that does
/// not change the picture is named here with the reason.
/// </summary>
public sealed class DrawnPropertySweepTests
{
    private static readonly Type[] DrawnTypes = DrawnKinds.All.Select(kind => kind.Type).ToArray();

    /// <summary>Properties that are read by input or scrolling only; what they do shows through other properties.</summary>
    private static readonly HashSet<string> NotDrawn = new()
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

    public static TheoryData<string> Properties()
    {
        var data = new TheoryData<string>();
        foreach (var kind in DrawnTypes)
        {
            foreach (var property in Settable(kind).Where(p => !NotDrawn.Contains(Key(p))))
            {
                data.Add($"{kind.Name}.{property.Name}");
            }
        }

        return data;
    }

    [Fact]
    public void Every_widget_kind_is_a_drawn_kind()
    {
        var widgets = typeof(Widget).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Widget)) && !t.IsAbstract);

        Assert.All(widgets, widget => Assert.Contains(widget, DrawnTypes));
    }

    [Theory]
    [MemberData(nameof(Properties))]
    public void Setting_a_drawn_property_is_seen_by_the_change_detection(string name)
    {
        var kind = DrawnTypes.Single(k => k.Name == name[..name.IndexOf('.')]);
        var property = Settable(kind).Single(p => p.Name == name[(name.IndexOf('.') + 1)..]);
        Component component = null!;
        var host = TestScenes.Host(engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            var holder = canvas.AddChild(new SceneObject("Holder") { LocalPosition = new Vector2(360, 640) });
            component = holder.Add((Component)Activator.CreateInstance(kind)!);
            // Drawn in full: a text with its outline, a line with a length.
            if (component is Text text)
            {
                (text.Value, text.OutlineColor) = ("Ready?", Color.White);
            }

            if (component is LineRenderer line)
            {
                line.End = new Vector2(100, 40);
            }
            engine.AddRoot(canvas);
        });
        // A burst draws (and is noted) only while it plays.
        (component as ParticleBurst)?.Play();
        var fingerprint = new FrameFingerprint();
        fingerprint.Changed(host.Engine.Roots, 540, 960, 1);
        Assert.False(fingerprint.Changed(host.Engine.Roots, 540, 960, 1));

        var before = property.GetValue(component);
        property.SetValue(component, Other(property.PropertyType, before));
        Assert.NotEqual(before, property.GetValue(component));

        Assert.True(fingerprint.Changed(host.Engine.Roots, 540, 960, 1), $"{name} changed and the window did not see it");
    }

    private static IEnumerable<PropertyInfo> Settable(Type kind) =>
        kind.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.SetMethod is { IsPublic: true });

    private static string Key(PropertyInfo property) => $"{property.DeclaringType!.Name}.{property.Name}";

    /// <summary>A value of <paramref name="type"/> that differs from <paramref name="value"/> and stays in range.</summary>
    private static object? Other(Type type, object? value) => value switch
    {
        float f => f is > 0 and <= 1 ? f / 2 : f + 1.5f,
        int i => i + 1,
        bool b => !b,
        string s => s + "x",
        Vector2 v => v + new Vector2(3, 5),
        Color c => c == Color.Black ? Color.White : Color.Black,
        Enum e => Enum.GetValues(type).Cast<object>().First(other => !other.Equals(e)),
        null when type == typeof(string) => "badge",
        null when Nullable.GetUnderlyingType(type) == typeof(Color) => Color.Black,
        _ => throw new NotSupportedException($"no other value of {type.Name} to try: add one here"),
    };
}
