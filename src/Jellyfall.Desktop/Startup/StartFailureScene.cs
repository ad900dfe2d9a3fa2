using System.Numerics;
using Jellyfall.Platform;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Startup;

/// <summary>
/// The one screen shown when the game refuses to start (for example over a damaged settings file): what
/// went wrong, naming the file, and that nothing was changed. Built as a scene so the usual renderer draws it.
/// Escape, Enter or a click anywhere closes it; the run then ends with the refusal's exit code.
/// </summary>
internal static class StartFailureScene
{
    public const string NAME = "StartFailure";

    public static SceneRegistry Registry(string message) =>
        Registry("Jellyfall cannot start", message, "Your data has not been changed.");

    public static SceneRegistry Registry(string title, string message, string reassurance)
    {
        var registry = new SceneRegistry();
        registry.Register(NAME, 0, engine => Build(engine, title, message, reassurance));
        return registry;
    }

    private static void Build(GameEngine engine, string title, string message, string reassurance)
    {
        var canvas = SceneObject.CreateCanvas("Canvas");
        var background = canvas.AddChild(new SceneObject("Background") { LocalPosition = CoordinateSpace.CanvasSize / 2 });
        background.Add(new Picture { Color = Color.FromHex("#2A2035"), Size = CoordinateSpace.CanvasSize, RaycastTarget = true });
        background.Add(new Button()).OnPress(engine.Services.Quit);

        // The whole screen is one popup whose only button is the screen itself.
        canvas.Add(new PopupKeys { Main = [background], Back = [background] });
        AddText(canvas, "Title", title, 380, 120, 52, Color.FromHex("#FFB3C7"));
        AddText(canvas, "Message", message, 640, 520, 34, Color.White);
        AddText(canvas, "Reassurance", reassurance, 960, 120, 36, Color.FromHex("#B8F2D9"));
        engine.AddRoot(canvas);
    }

    private static void AddText(SceneObject canvas, string name, string value, float y, float height, float size, Color colour)
    {
        var o = canvas.AddChild(new SceneObject(name) { LocalPosition = new Vector2(CoordinateSpace.CANVAS_WIDTH / 2, y) });
        o.Add(new Text { Value = value, FontSize = size, Color = colour, Size = new Vector2(640, height) });
    }
}
