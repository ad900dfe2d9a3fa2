/*
 * Builds the stages page and returns the pieces the main scene still has to wire. The panel index
 * ties everything together: it gives a panel's place in the row, its slot in the enter-button and
 * lock arrays, and its mark in the navigator. Build makes the scroll view and the checker first,
 * because the panels' enter actions are methods of that checker, then the panels from a table, and
 * afterwards hands their locks and progress views back to the checker. The touch component comes
 * last, as it needs the finished scroll view and the marks.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Menus.Carousel;
using Jellyfall.Menus.Main;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.MainScene;

/// <summary>
/// The stage-kind carousel: six panels in a horizontal scroll view (Basic, Change, Blind, a panel for the
/// stage kind still to come, Mixed, Unlimited), one navigator mark per panel, the lock overlays and the enter
/// controls. Panel k sits 420 units right of panel k - 1, so it is centred when the row is at x = -420 k.
/// </summary>
internal static class CarouselBuilder
{
    public const int PANEL_COUNT = 6;
    public const int SOON_PANEL = 3;
    private const float PANEL_PITCH = MainZoneSelectTouchEvent.PANNEL_WIDTH + MainZoneSelectTouchEvent.ITEMS_SPACING;

    /// <summary>
    /// EnterButtons is indexed by panel and holds null at SOON_PANEL, so a reader must check the
    /// slot before pressing it.
    /// </summary>
    public sealed record Parts(SceneObject Page, MainZoneSelectTouchEvent Carousel, StageChecker Checker, Button?[] EnterButtons);

    public static Parts Build(SceneObject canvas, MainZone zone, SceneObject lockPopup, MainZoneTexts texts, Labels labels)
    {
        var page = Ui.Node(canvas, "StagesPage");
        var viewport = Ui.Node(page, "Carousel", MainLayout.PageCentre);
        var row = Ui.Node(viewport, "Row");
        // The bounds limit the row's x from the last panel centred to the first: with a pitch of
        // 420 and six panels that is -2100 to 0. A change to PANEL_COUNT moves the lower bound
        // along with it.
        var scroll = viewport.Add(new ScrollView
        {
            Size = MainLayout.CarouselViewport,
            Color = Color.Clear,
            Content = row,
            HorizontalBounds = (-PANEL_PITCH * (PANEL_COUNT - 1), 0),
        });
        viewport.Add(new CustomScrollRect());
        var checker = viewport.Add(new StageChecker { LockPopupObject = lockPopup });

        (int Panel, string Kind, Action Enter)[] kinds =
        [
            (0, ContractsTables.STAGE_KIND_BASIC, checker.EnterBasic),
            (1, ContractsTables.STAGE_KIND_CHANGE, checker.EnterChange),
            (2, ContractsTables.STAGE_KIND_BLIND1, checker.EnterBlind1),
            (4, ContractsTables.STAGE_KIND_MIXED, checker.EnterMixed),
            (5, ContractsTables.STAGE_KIND_UNLIMINT, checker.EnterUnlimit),
        ];
        // Both arrays have a slot for all six panels, while the table above skips index 3, so that
        // slot stays null. The progress list has no such gap: it holds five entries in table
        // order, and its index is not a panel index past Blind.
        var enter = new Button?[PANEL_COUNT];
        var locks = new SceneObject?[PANEL_COUNT];
        var progress = new List<PanelProgress>();
        foreach (var (index, kind, action) in kinds)
        {
            var panel = StagePanelBuilder.Build(row, kind, At(index), texts, labels, () =>
            {
                zone.PlayTouchSound();
                action();
            });
            enter[index] = panel.Enter;
            locks[index] = panel.Lock;
            progress.Add(panel.Progress);
        }

        SoonPanel(row, At(SOON_PANEL), texts);
        // The loop has filled these slots by now, which is what the null-forgiving marks rely on.
        // The numbers must match the Panel values in the table; moving a kind to another panel
        // means changing both.
        checker.ChangeLock = locks[1]!;
        checker.Blind1Lock = locks[2]!;
        checker.MixedLock = locks[4]!;
        checker.UnlimitLock = locks[5]!;
        checker.progressViews = [.. progress];

        var carousel = viewport.Add(new MainZoneSelectTouchEvent { scrollRect = scroll, NavigatorList = Navigator(page) });
        carousel.PanelChosen += _ => zone.PlaySlideSound();
        return new Parts(page, carousel, checker, enter);
    }

    private static Vector2 At(int panel) => new(panel * PANEL_PITCH, 0);

    /// <summary>The panel kept for the second Blind kind, which has no levels to enter yet.</summary>
    private static void SoonPanel(SceneObject row, Vector2 at, MainZoneTexts texts)
    {
        var card = Ui.Image(row, "ComingSoon", SpriteNames.STAGE_CARD, at, MainLayout.StageCard).Object;
        Ui.Image(card, "Emblem", SpriteNames.STAGE_EMBLEM_SOON, new Vector2(0, -140), new Vector2(160));
        Ui.Label(card, "Name", texts.ComingSoon, new Vector2(0, -10), 46, new Vector2(360, 64), Palette.Ink);
        Ui.Label(card, "Note", texts.ComingSoonNote, new Vector2(0, 110), 32, new Vector2(340, 120), Palette.SoftInk);
    }

    private static List<SceneObject> Navigator(SceneObject page)
    {
        var marks = Ui.Node(page, "Navigator", new Vector2(360, MainLayout.NAVIGATOR_Y));
        var list = new List<SceneObject>();
        for (var i = 0; i < PANEL_COUNT; i++)
        {
            // Centres the marks around the node's x: with six of them and a pitch of 44, i = 0
            // gives -2.5 * 44 = -110 and i = 5 gives 110.
            var x = (i - (PANEL_COUNT - 1) / 2f) * MainLayout.NAVIGATOR_PITCH;
            list.Add(Ui.Image(marks, "Mark" + i, SpriteNames.NAV_DOT_SELECTED, new Vector2(x, 0), new Vector2(28)).Object);
        }

        return list;
    }
}
