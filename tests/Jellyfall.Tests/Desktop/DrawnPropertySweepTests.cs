using System.Numerics;
using Jellyfall.Desktop.Diagnostics;
using Jellyfall.Desktop.Rendering;
using Jellyfall.Desktop.Rendering.Kinds;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;
using Jellyfall.Tests.Engine;

namespace Jellyfall.Tests.Desktop;

/// <summary>
/// Every public settable property of every drawn component kind (<see cref="DrawnKinds"/>), found by reflection, must change what the
/// window's change detection notes: a property it missed would leave the screen stale. The properties that do
/// not change the picture are named, with the reason, in <see cref="DrawnProperties.NotDrawn"/>.
/// </summary>
public sealed class DrawnPropertySweepTests
{
    private static readonly Type[] DrawnTypes = DrawnKinds.All.Select(kind => kind.Type).ToArray();

    public static TheoryData<string> Properties()
    {
        var data = new TheoryData<string>();
        foreach (var (kind, property) in DrawnProperties.All)
        {
            data.Add($"{kind.Type.Name}.{property.Name}");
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
        var (kind, property) = DrawnProperties.All.Single(p => $"{p.Kind.Type.Name}.{p.Property.Name}" == name);
        Component component = null!;
        var host = TestScenes.Host(engine =>
        {
            var canvas = SceneObject.CreateCanvas("Canvas");
            var holder = canvas.AddChild(new SceneObject("Holder") { LocalPosition = new Vector2(360, 640) });
            component = DrawnProperties.AddDrawn(holder, kind);
            engine.AddRoot(canvas);
        });
        // A burst draws (and is noted) only while it plays.
        (component as ParticleBurst)?.Play();
        var fingerprint = new FrameFingerprint();
        fingerprint.Changed(host.Engine.Roots, 540, 960, 1);
        Assert.False(fingerprint.Changed(host.Engine.Roots, 540, 960, 1));

        var before = property.GetValue(component);
        DrawnProperties.Change(component, property);
        Assert.NotEqual(before, property.GetValue(component));

        Assert.True(fingerprint.Changed(host.Engine.Roots, 540, 960, 1), $"{name} changed and the window did not see it");
    }
}
