/*
 * Lays out the achievements window once and hands its widgets to one overlay component. Build
 * makes a canvas layer, puts the component on it, then fills a hidden popup with a title, a close
 * button, one row per achievement and a status line. AddRow makes a row with empty texts and
 * returns the references that the component keeps in its rows.
 */
using Jellyfall.Assets;
using Jellyfall.Menus.Achievements;
using Jellyfall.Scenes.Kit;
using Jellyfall.Services;
using Jellyfall.Texts;

namespace Jellyfall.Scenes;

/// <summary>
/// The achievements screen as a layer over every scene: built once by the start scene, kept across scene
/// loads, hidden until the game-services front opens it. A later start scene finds it and builds no copy.
/// </summary>
public static class AchievementsOverlayBuilder
{
    public const string NAME = "AchievementsOverlay";

    /// <summary>
    /// Above the advert result layer at 50 and below the focus ring at 10000, so the ring still
    /// shows over this screen.
    /// </summary>
    private const int SORT_ORDER = 100;
    private const float FIRST_ROW_Y = -455;
    /// <summary>
    /// Rows are 86 high, which leaves a gap of 8. The tenth row sits at 391 and ends at 434, above
    /// the status box that begins at 460; an eleventh would run into it.
    /// </summary>
    private const float ROW_PITCH = 94;

    public static void Build(GameEngine engine)
    {
        // The layer's name is the only sign that it exists, so the check and the canvas must use
        // the same constant.
        if (engine.FindByName(NAME) is not null)
        {
            return;
        }

        var texts = AchievementTexts.For(engine.Services.Language);
        var layer = SceneObject.CreateCanvas(NAME, SORT_ORDER);
        // Sits on the layer, not on the popup that gets hidden, and comes before the widgets
        // because the close button binds to its Close.
        var overlay = layer.Add(new AchievementsOverlay
        {
            earnedSprite = SpriteNames.STAR_WON,
            notEarnedSprite = SpriteNames.STAR_EMPTY,
            earnedColor = Palette.Ink,
            notEarnedColor = Palette.SoftInk.WithAlpha(0.6f),
        });
        var screen = Ui.Popup(layer, "Screen", new Vector2(680, 1180));
        var panel = screen.Children.Single(c => c.Name == "Panel");
        var ribbon = Ui.Image(panel, "Ribbon", SpriteNames.PANEL_RIBBON, new Vector2(0, -560), new Vector2(420, 100));
        Ui.Label(ribbon.Object, "Title", texts.Title, new Vector2(0, -8), 40, new Vector2(340, 60), Palette.Light, Palette.Outline);
        var close = Ui.RoundButton(panel, "Close", ButtonIcon.Close, new Vector2(290, -555), ButtonColor.Pink, overlay.Close, 92).Object;
        // Enter and Escape both press the close button, the only button here.
        Ui.Keys(screen, close, close);

        overlay.screen = screen;
        overlay.rows = AchievementDefinitions.ALL.Select((a, i) => AddRow(panel, a, FIRST_ROW_Y + i * ROW_PITCH)).ToArray();
        overlay.status = Ui.Label(panel, "Status", "", new Vector2(0, 490), 26, new Vector2(600, 60), Palette.SoftInk);

        engine.AddRoot(layer);
        engine.KeepAcrossLoads(layer);
    }

    private static AchievementRow AddRow(SceneObject panel, AchievementDefinition achievement, float y)
    {
        var row = Ui.Node(panel, achievement.LocalKey, new Vector2(0, y));
        row.Add(new Picture { Color = Palette.Light.WithAlpha(0.7f), Size = new Vector2(620, 86), RaycastTarget = false });
        var name = Ui.Label(row, "Name", "", new Vector2(0, -17), 27, new Vector2(440, 38));
        var date = Ui.Label(row, "Date", "", new Vector2(185, -17), 21, new Vector2(200, 34));
        var description = Ui.Label(row, "Description", "", new Vector2(30, 19), 20, new Vector2(500, 32));
        name.Alignment = TextAlignment.Left;
        date.Alignment = TextAlignment.Right;
        description.Alignment = TextAlignment.Left;
        return new AchievementRow
        {
            achievement = achievement,
            icon = Ui.Image(row, "Icon", SpriteNames.STAR_EMPTY, new Vector2(-262, 0), new Vector2(60, 60)),
            name = name,
            description = description,
            earnedDate = date,
        };
    }
}
