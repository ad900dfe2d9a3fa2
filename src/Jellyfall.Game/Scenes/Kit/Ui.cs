using Jellyfall.Assets;

namespace Jellyfall.Scenes.Kit;

/// <summary>Small builders for the widgets every scene uses: texts, pictures, buttons, panels and screen covers.</summary>
public static class Ui
{
    public static SceneObject Node(SceneObject parent, string name, Vector2 at = default, string tag = "") =>
        parent.AddChild(new SceneObject(name, tag) { LocalPosition = at });

    public static Text Label(SceneObject parent, string name, string value, Vector2 at, float size, Vector2 box, Color? color = null, Color? outline = null)
    {
        var o = Node(parent, name, at);
        return o.Add(new Text
        {
            Value = value,
            FontSize = size,
            Size = box,
            Color = color ?? Palette.Ink,
            OutlineColor = outline,
            OutlineWidth = size / 12,
        });
    }

    public static Picture Image(SceneObject parent, string name, string? sprite, Vector2 at, Vector2 size, bool touchable = false)
    {
        var o = Node(parent, name, at);
        return o.Add(new Picture { Sprite = sprite, Size = size, RaycastTarget = touchable });
    }

    /// <summary>A wide button with a label; its press runs <paramref name="onPress"/>.</summary>
    public static Button WideButton(SceneObject parent, string name, string label, Vector2 at, ButtonColor color, Action onPress, float width = 300)
    {
        var o = Node(parent, name, at);
        o.Add(new Picture { Sprite = SpriteNames.Button(ButtonShape.Wide, color), Size = new Vector2(width, 110), RaycastTarget = true, SliceBorder = 40 });
        Label(o, "Label", label, new Vector2(0, -4), 40, new Vector2(width - 30, 70), Palette.Light, Palette.Outline);
        var button = o.Add(new Button());
        button.OnPress(onPress);
        return button;
    }

    /// <summary>A round button with a white symbol.</summary>
    public static Button RoundButton(SceneObject parent, string name, ButtonIcon icon, Vector2 at, ButtonColor color, Action onPress, float size = 112)
    {
        var o = Node(parent, name, at);
        o.Add(new Picture { Sprite = SpriteNames.Button(ButtonShape.Round, color), Size = new Vector2(size), RaycastTarget = true });
        Image(o, "Icon", SpriteNames.Icon(icon), new Vector2(0, -3), new Vector2(size * 0.57f));
        var button = o.Add(new Button());
        button.OnPress(onPress);
        return button;
    }

    /// <summary>A full-screen dimmed cover that takes every touch, with a panel in the middle; hidden at first.</summary>
    public static SceneObject Popup(SceneObject parent, string name, Vector2 panelSize, float panelY = 640)
    {
        var popup = Node(parent, name, CoordinateSpace.CanvasSize / 2);
        popup.Add(new Picture { Color = Palette.Dim, Size = CoordinateSpace.CanvasSize, RaycastTarget = true });
        var panel = Node(popup, "Panel", new Vector2(0, panelY - 640));
        panel.Add(new Picture { Sprite = SpriteNames.PANEL_POPUP, Size = panelSize, RaycastTarget = true, SliceBorder = 60 });
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Gives a popup its keys: Enter taps <paramref name="main"/> and Escape <paramref name="back"/> while the
    /// popup is the topmost one shown; a missing button leaves that key doing nothing, except that with
    /// <paramref name="backToScene"/> Escape is then the scene's own back key.
    /// </summary>
    public static PopupKeys Keys(SceneObject popup, SceneObject? main, SceneObject? back, bool backToScene = false) =>
        popup.Add(new PopupKeys { Main = main is null ? [] : [main], Back = back is null ? [] : [back], BackToScene = backToScene });

    /// <summary>
    /// Makes <paramref name="target"/> breathe for ever so the eye finds it: it grows to <paramref name="peak"/>
    /// times its size halfway through each <paramref name="seconds"/> and settles back.
    /// </summary>
    public static Animator Pulse(SceneObject target, float seconds, float peak)
    {
        var animator = target.Add(new Animator());
        var breathe = animator.AddState(new AnimationState("Pulse", seconds, loop: true));
        breathe.Tracks.Add(new AnimationTrack(TrackProperty.Scale, "", (0, Vector2.One), (0.5f, new Vector2(peak)), (1, Vector2.One)) { Smooth = true });
        return animator;
    }

    /// <summary>A transparent full-screen cover that swallows touches while shown.</summary>
    public static SceneObject Blocker(SceneObject parent, string name)
    {
        var o = Node(parent, name, CoordinateSpace.CanvasSize / 2);
        o.Add(new Picture { Color = Color.Clear, Size = CoordinateSpace.CanvasSize, RaycastTarget = true });
        return o;
    }
}
