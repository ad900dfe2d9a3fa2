using System.Numerics;
using Jellyfall.Platform;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Diagnostics;

/// <summary>
/// A screen for checking the window's drawing, opened instead of the game when JELLYFALL_DRAWING_SWEEP=1: one
/// cell per drawn property (<see cref="DrawnProperties"/>), each holding a component of its kind, whose
/// property <see cref="DrawingSweep"/> changes once, cell after cell. With the canvas check on, a change the
/// window missed stays on screen in its cell and the next checked frame differs from a fresh draw.
/// </summary>
internal static class DrawingSweepScene
{
    public const string NAME = "DrawingSweep";

    private const int COLUMNS = 4;

    public static SceneRegistry Registry()
    {
        var registry = new SceneRegistry();
        registry.Register(NAME, 0, Build);
        return registry;
    }

    private static void Build(GameEngine engine)
    {
        var canvas = SceneObject.CreateCanvas("Canvas");
        var background = canvas.AddChild(new SceneObject("Background") { LocalPosition = CoordinateSpace.CanvasSize / 2 });
        background.Add(new Picture { Color = Color.FromHex("#2A2035"), Size = CoordinateSpace.CanvasSize });

        var properties = DrawnProperties.All.ToList();
        var rows = (properties.Count + COLUMNS - 1) / COLUMNS;
        var cell = new Vector2(CoordinateSpace.CANVAS_WIDTH / COLUMNS, CoordinateSpace.CANVAS_HEIGHT / rows);
        var steps = new List<DrawingSweep.Step>();
        for (var i = 0; i < properties.Count; i++)
        {
            var (kind, property) = properties[i];
            var centre = new Vector2(i % COLUMNS + 0.5f, i / COLUMNS + 0.5f) * cell;
            var holder = canvas.AddChild(new SceneObject($"{kind.Type.Name}.{property.Name}") { LocalPosition = centre });
            steps.Add(new DrawingSweep.Step(holder.Name, DrawnProperties.AddDrawn(holder, kind), property));
        }

        canvas.Add(new DrawingSweep { Steps = steps });
        engine.AddRoot(canvas);
    }
}
