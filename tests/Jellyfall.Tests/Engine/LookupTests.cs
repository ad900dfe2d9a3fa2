/*
 * Checks how objects are found in a loaded scene and how a canvas child's layout position becomes
 * a world position. The helper builds one tree in which a shown and a hidden object carry the same
 * tag, and each test makes its own host from it. Path lookups reach the hidden object, while name
 * and tag lookups pass over it.
 */
using System.Numerics;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Tests.Engine;

public class LookupTests
{
    private static Jellyfall.Platform.Headless.HeadlessHost Scene() => TestScenes.Host(engine =>
    {
        var canvas = SceneObject.CreateCanvas("Canvas_Layer7");
        var heart = canvas.AddChild(new SceneObject("Root")).AddChild(new SceneObject("Menu")).AddChild(new SceneObject("Heart"));
        heart.AddChild(new SceneObject("BombTarget", "Target") { LocalPosition = new Vector2(100, 0) });
        var hidden = canvas.AddChild(new SceneObject("Hidden", "Target"));
        hidden.SetActive(false);
        engine.AddRoot(canvas);
    });

    /// <summary>
    /// The leading slash is optional, and a path that breaks off at an unknown root or child gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("/Canvas_Layer7/Root/Menu/Heart/BombTarget", "BombTarget")]
    [InlineData("Canvas_Layer7/Root/Menu", "Menu")]
    [InlineData("/Canvas_Layer7/Hidden", "Hidden")]
    [InlineData("/Canvas_Layer7/Root/Nope", null)]
    [InlineData("/Elsewhere/Root", null)]
    public void Paths_find_objects_shown_or_hidden(string path, string? expected) =>
        Assert.Equal(expected, Scene().Engine.Find(path)?.Name);

    [Fact]
    public void Name_and_tag_lookups_see_only_shown_objects()
    {
        var engine = Scene().Engine;
        Assert.Equal("BombTarget", engine.FindWithTag("Target")?.Name);
        Assert.Null(engine.FindByName("Hidden"));
        var all = new List<SceneObject>();
        // The results go into the caller's list; the hidden object with the same tag must stay
        // out, which leaves one entry.
        engine.FindAllWithTag("Target", all);
        Assert.Single(all);
    }

    [Fact]
    public void Layout_children_convert_to_world_units()
    {
        var target = Scene().Engine.Find("/Canvas_Layer7/Root/Menu/Heart/BombTarget")!;
        Assert.Equal(new Vector2(100, 0), target.LayoutPosition);
        // The numbers fit a hundred layout units to one world unit: (100 - 360) / 100 = -2.6
        // across and 640 / 100 = 6.4 up.
        Assert.Equal(new Vector2(-2.6f, 6.4f), target.WorldPosition);
        Assert.Equal("/Canvas_Layer7/Root/Menu/Heart/BombTarget", target.Path);
    }
}
