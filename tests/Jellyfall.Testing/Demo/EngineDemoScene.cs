using Jellyfall.Scenes;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Testing.Demo;

/// <summary>
/// A scene that shows the engine at work: a ball falling through a counting trigger band, a press counter,
/// a horizontal scroll view of panels, a Korean and an English text, a looping pulse animation, and a way
/// back to the start scene (its button or the back key). Not part of the game: the tests that show it
/// register it next to the game's scenes.
/// </summary>
public static class EngineDemoScene
{
    public const string NAME = "EngineDemo";

    /// <summary>The game's scenes with the demo added after them.</summary>
    public static SceneRegistry RegistryWithGame()
    {
        var registry = GameScenes.CreateRegistry();
        registry.Register(NAME, 9, Build);
        return registry;
    }

    public static void Build(GameEngine engine)
    {
        var world = new SceneObject("World");
        var ball = world.AddChild(new SceneObject("Ball", "Jelly") { LocalPosition = new Vector2(-2.2f, 5f) });
        ball.Add(new Picture { Sprite = null, Color = Color.FromHex("#FF7AA8"), Size = new Vector2(90, 90), RaycastTarget = false });
        ball.Add(new TriggerArea { Radius = 0.45f });
        ball.Add(new FallingLoop());

        var canvas = SceneObject.CreateCanvas("Canvas", sortOrder: 1);
        var background = new SceneObject("Background") { LocalPosition = CoordinateSpace.CanvasSize / 2 };
        background.Add(new Picture { Color = Color.FromHex("#FFF4E8"), Size = CoordinateSpace.CanvasSize, RaycastTarget = false });
        var backgroundRoot = SceneObject.CreateCanvas("BackgroundCanvas", sortOrder: -1);
        backgroundRoot.AddChild(background);

        var band = new SceneObject("Band", "FailZone") { LocalPosition = new Vector2(-2.2f, 0) };
        band.Add(new Picture { Color = Color.FromHex("#8FD3FF").WithAlpha(0.6f), Size = new Vector2(200, 60), RaycastTarget = false });
        band.Add(new TriggerArea { Shape = TriggerShape.Box, Size = new Vector2(2f, 0.6f) });
        var bandLabel = AddText(canvas, "BandLabel", "", new Vector2(140, 700), 30);
        band.Add(new TriggerCounter { label = bandLabel });
        world.AddChild(band);

        AddText(canvas, "Title", "Jellyfall engine demo", new Vector2(360, 90), 48);
        AddText(canvas, "Korean", "젤리를 맞혀 보세요!", new Vector2(360, 160), 40);
        AddText(canvas, "English", "Catch the falling jelly!", new Vector2(360, 215), 34);

        AddPressCounter(canvas);
        AddCarousel(canvas);
        AddPulse(canvas);
        AddBackButton(canvas);

        engine.AddRoot(backgroundRoot);
        engine.AddRoot(world);
        engine.AddRoot(canvas);
    }

    /// <summary>Dark ink with a white rim, readable on the light background and on the coloured shapes alike.</summary>
    private static Text AddText(SceneObject parent, string name, string value, Vector2 at, float size, Vector2? box = null) =>
        Ui.Label(parent, name, value, at, size, box ?? new Vector2(640, size * 1.4f), Palette.Ink, Palette.Light);

    private static void AddPressCounter(SceneObject canvas)
    {
        var button = canvas.AddChild(new SceneObject("PressButton") { LocalPosition = new Vector2(480, 420) });
        button.Add(new Picture { Color = Color.FromHex("#FFB347"), Size = new Vector2(300, 110) });
        var label = AddText(button, "Label", "Press me", Vector2.Zero, 38, new Vector2(280, 60));
        var counter = button.Add(new PressCounter { label = label });
        button.Add(new Button()).OnPress(counter.Count);
    }

    private static void AddBackButton(SceneObject canvas)
    {
        var button = canvas.AddChild(new SceneObject("BackButton") { LocalPosition = new Vector2(360, 1200) });
        button.Add(new Picture { Color = Color.FromHex("#C9B8D9"), Size = new Vector2(260, 90) });
        AddText(button, "Label", "Back", Vector2.Zero, 38, new Vector2(240, 60));
        button.Add(new Button()).OnPress(button.Add(new LeaveToStart()).Leave);
    }

    private static void AddCarousel(SceneObject canvas)
    {
        var view = canvas.AddChild(new SceneObject("Carousel") { LocalPosition = new Vector2(360, 960) });
        var content = view.AddChild(new SceneObject("Content"));
        view.Add(new ScrollView { Size = new Vector2(720, 300), Color = Color.FromHex("#FFE1EC"), Content = content });
        string[] colours = ["#FF8FB1", "#FFD36E", "#8EE3C8", "#9FC9FF", "#C9A7FF"];
        for (var i = 0; i < colours.Length; i++)
        {
            var panel = content.AddChild(new SceneObject("Panel" + i) { LocalPosition = new Vector2(i * 420, 0) });
            panel.Add(new Picture { Color = Color.FromHex(colours[i]), Size = new Vector2(400, 260), RaycastTarget = false });
            AddText(panel, "Label", "Stage " + (i + 1), Vector2.Zero, 44, new Vector2(380, 70));
        }
    }

    private static void AddPulse(SceneObject canvas)
    {
        var heart = canvas.AddChild(new SceneObject("Pulse") { LocalPosition = new Vector2(480, 620) });
        heart.Add(new Picture { Color = Color.FromHex("#FF5C7A"), Size = new Vector2(110, 110), RaycastTarget = false });
        Ui.Pulse(heart, 0.8f, 1.25f);
    }
}
