using Jellyfall.Assets;
using Jellyfall.Play.Loop;
using Jellyfall.Scenes.Kit;
using Jellyfall.Tutorial;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>
/// The first level's guide over the play screen: the start notice below the field, the circle on the target
/// jelly, the touch notice with its finger and touch target on the answer row, the item notices over a dimmed
/// screen, and the cover on the item buttons. All of it hides with the controller outside that level.
/// </summary>
public static class TutorialBuilder
{
    public const float TEXT_SIZE = 32;

    private const float FINGER_DROP = 110;

    /// <summary>The rings breathe slowly and only a little, so they guide without distracting.</summary>
    private const float RING_PULSE_SECONDS = 1f;
    private const float RING_PULSE_PEAK = 1.08f;

    /// <summary>
    /// Where the touch notice's panel stands: the guide's four jellies stop on a diagonal from the top left to
    /// the bottom right of the field, so the top right corner hides none of them nor the ring around them.
    /// </summary>
    private static readonly Vector2[] TouchNoticeSpots = [new(520, 350)];

    private static readonly Vector2 TouchNoticeSize = new(370, 420);

    public static PlayBlocksTutorial Build(SceneObject root, PlayBlocks loop)
    {
        var tutorial = Ui.Node(root, "Tutorial");
        var itemCover = ItemBarBuilder.Veil(tutorial, "ItemCover");

        var circle = Ui.Image(tutorial, "Circle", SpriteNames.TUTORIAL_CIRCLE, Vector2.Zero, new Vector2(PlayLayout.JELLY_SIZE + 60)).Object;
        Ui.Pulse(circle, RING_PULSE_SECONDS, RING_PULSE_PEAK);

        var touchNotice = Ui.Node(tutorial, "TouchNotice");
        var touchPanel = Panel(touchNotice, TouchNoticeSpots[0], TouchNoticeSize);
        var touchText = NoticeText(touchPanel, Vector2.Zero, TouchNoticeSize - new Vector2(50, 50));
        var touchTarget = Ui.Image(touchNotice, PlayBlocksTutorial.TOUCH_TARGET, null, Vector2.Zero, new Vector2(PlayLayout.BOX_SIZE), touchable: true);
        touchTarget.Color = Color.Clear;
        Finger(touchNotice, PlayBlocksTutorial.TOUCH_FINGER, new Vector2(PlayLayout.BoxX(2), PlayLayout.ROW_Y + FINGER_DROP));

        // Over the answer row and the items, which nobody touches while the jellies gather, so the field stays in view.
        var startNotice = Ui.Node(tutorial, "StartNotice", new Vector2(360, PlayLayout.ROW_Y + 70));
        var startPanel = Panel(startNotice, Vector2.Zero, new Vector2(710, 330));
        var startText = NoticeText(startPanel, new Vector2(-80, 0), new Vector2(460, 240));
        startText.FontSize = 34;

        var blinder = Ui.Image(tutorial, "Blinder", null, CoordinateSpace.CanvasSize / 2, CoordinateSpace.CanvasSize, touchable: true);
        blinder.Color = Palette.Dim;

        var controller = tutorial.Add(new PlayBlocksTutorial
        {
            playBlocks = loop,
            tutorialNotice = startNotice,
            tutorialTouchNotice = touchNotice,
            tutorialBlockSelector = circle,
            tutorialBlinder = blinder.Object,
            itemBlinder = itemCover,
            touchNoticePanel = touchPanel,
            touchNoticeSpots = TouchNoticeSpots,
        });
        var startButton = Ui.RoundButton(startPanel, "NextButton", ButtonIcon.Next, new Vector2(230, -35), ButtonColor.Green, controller.Next, 120);
        Finger(startPanel, PlayBlocksTutorial.START_FINGER, startButton.Object.LocalPosition + new Vector2(10, FINGER_DROP - 10));
        Ui.Keys(startNotice, startButton.Object, back: null, backToScene: true);

        controller.turorialItemSkullNotice = ItemNotice(tutorial, "SkullNotice", SpriteNames.ITEM_SKULL, 250, controller.Next, out var skullText);
        controller.turorialSnowSkullNotice = ItemNotice(tutorial, "SnowNotice", SpriteNames.ITEM_SNOW, 470, controller.Next, out var snowText);
        controller.tutorialShow = tutorial.Add(new TutorialShow
        {
            TutorialNoticeText = startText,
            touchNoticeText = touchText,
            skullItemNoticeText = skullText,
            snowItemNoticeText = snowText,
        });
        touchTarget.Object.Add(new TutorialBoxSelector { playBlocks = loop, tutorial = controller });
        return controller;
    }

    /// <summary>An item's notice above the item bar, with that item's button lit up where it stands.</summary>
    private static SceneObject ItemNotice(SceneObject parent, string name, string icon, float itemX, Action next, out Text text)
    {
        var notice = Ui.Node(parent, name);
        var lit = Ui.Image(notice, "Item", SpriteNames.Button(ButtonShape.Round, ButtonColor.Yellow), new Vector2(itemX, PlayLayout.ITEMS_Y), new Vector2(PlayLayout.ITEM_SIZE));
        Ui.Image(lit.Object, "Icon", icon, Vector2.Zero, new Vector2(PlayLayout.ITEM_ICON_SIZE));
        Ui.Pulse(Ui.Image(notice, "Ring", SpriteNames.TUTORIAL_CIRCLE, lit.Object.LocalPosition, new Vector2(180)).Object, RING_PULSE_SECONDS, RING_PULSE_PEAK);

        var panel = Panel(notice, new Vector2(360, 880), new Vector2(680, 300));
        Ui.Image(panel, "Icon", icon, new Vector2(-255, -10), new Vector2(100));
        text = NoticeText(panel, new Vector2(-20, -10), new Vector2(360, 250));
        var nextButton = Ui.RoundButton(panel, "NextButton", ButtonIcon.Next, new Vector2(240, -10), ButtonColor.Green, next, 120);

        // Escape pauses the level here, as it does elsewhere in play.
        Ui.Keys(notice, nextButton.Object, back: null, backToScene: true);
        return notice;
    }

    /// <summary>A finger pointing up at what lies just above it, nudging towards it.</summary>
    private static void Finger(SceneObject parent, string name, Vector2 at)
    {
        var finger = Ui.Node(parent, name, at);
        Ui.Image(finger, "Hand", SpriteNames.TUTORIAL_FINGER, Vector2.Zero, new Vector2(110, 140));
        var animator = finger.Add(new Animator());
        var nudge = animator.AddState(new AnimationState("Point", 0.8f, loop: true));
        nudge.Tracks.Add(new AnimationTrack(TrackProperty.Position, "Hand", (0, Vector2.Zero), (0.5f, new Vector2(0, -16)), (1, Vector2.Zero)) { Smooth = true });
    }

    private static SceneObject Panel(SceneObject parent, Vector2 at, Vector2 size)
    {
        var panel = Ui.Image(parent, "Panel", SpriteNames.PANEL_SMALL, at, size, touchable: true);
        panel.SliceBorder = 50;
        return panel.Object;
    }

    private static Text NoticeText(SceneObject panel, Vector2 at, Vector2 box) => Ui.Label(panel, "Text", "", at, TEXT_SIZE, box, Palette.Ink);
}
