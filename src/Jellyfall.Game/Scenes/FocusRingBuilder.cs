using Jellyfall.Assets;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes;

/// <summary>
/// The focus ring of the keyboard and pad, on a layer of its own above every other and kept across scene
/// loads; whichever scene comes first builds it, the later ones find it. It takes no pointer.
/// </summary>
public static class FocusRingBuilder
{
    public const string NAME = "FocusRingLayer";

    // Above every layer, the house video's too.
    private const int SORT_ORDER = 10000;
    private const float EDGE = 36;

    /// <summary>The scene's builder, with the ring made first if the run has none yet.</summary>
    public static Action<GameEngine> With(Action<GameEngine> scene) => engine =>
    {
        Build(engine);
        scene(engine);
    };

    public static void Build(GameEngine engine)
    {
        if (engine.FindByName(NAME) is not null)
        {
            return;
        }

        var layer = SceneObject.CreateCanvas(NAME, SORT_ORDER);
        var ring = Ui.Node(layer, "Ring", CoordinateSpace.CanvasSize / 2);
        var picture = ring.Add(new Picture { Sprite = SpriteNames.FOCUS_RING, RaycastTarget = false, SliceBorder = EDGE });
        ring.SetActive(false);
        layer.Add(new FocusRing { Ring = picture, Margin = 8 });
        engine.AddRoot(layer);
        engine.KeepAcrossLoads(layer);
    }
}
