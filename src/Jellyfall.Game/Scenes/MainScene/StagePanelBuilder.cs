/*
 * Builds one carousel card for a stage kind and returns the parts that the caller goes on working
 * with. The kind string decides everything that differs: object name, emblem, caption, whether
 * there is a star count and whether there is a lock. Parts are added from back to front, so their
 * order in Build is also their layering. The progress texts start empty and go to a PanelProgress
 * on the card, together with the formats for filling them.
 */
using Jellyfall.Assets;
using Jellyfall.Core;
using Jellyfall.Menus;
using Jellyfall.Menus.Carousel;
using Jellyfall.Scenes.Kit;
using Jellyfall.Texts;

namespace Jellyfall.Scenes.MainScene;

/// <summary>
/// One stage kind's carousel panel: card, emblem, name, progress and the enter control; every kind but Basic,
/// which is always open, also gets a lock overlay.
/// </summary>
internal static class StagePanelBuilder
{
    /// <summary>
    /// Lock is null for the Basic kind, so check it before showing or hiding the overlay.
    /// </summary>
    public sealed record Panel(Button Enter, SceneObject? Lock, PanelProgress Progress);

    public static Panel Build(SceneObject row, string kind, Vector2 at, MainZoneTexts texts, Labels labels, Action onEnter)
    {
        // ObjectName runs before the card is made, so an unknown kind throws and leaves nothing
        // behind in the row.
        var card = Ui.Image(row, ObjectName(kind), SpriteNames.STAGE_CARD, at, MainLayout.StageCard).Object;
        Ui.Image(card, "Emblem", Emblem(kind), new Vector2(0, -140), new Vector2(160));
        Ui.Label(card, "Name", StageKindNames.Of(kind, labels), new Vector2(0, -10), 50, new Vector2(360, 64), Palette.Ink);
        var levels = Ui.Label(card, "Levels", "", new Vector2(0, 52), 32, new Vector2(340, 44), Palette.SoftInk);
        // Stays null for the Unlimited kind, which has no star count; PanelProgress then receives
        // a null starsText.
        Text? stars = null;
        if (kind != ContractsTables.STAGE_KIND_UNLIMINT)
        {
            Ui.Image(card, "StarIcon", SpriteNames.STAR_SMALL_WON, new Vector2(-34, 100), new Vector2(40));
            stars = Ui.Label(card, "Stars", "", new Vector2(22, 100), 32, new Vector2(80, 44), Palette.Ink);
        }

        var progress = card.Add(new PanelProgress
        {
            kind = kind,
            levelsText = levels,
            starsText = stars,
            levelsFormat = texts.LevelsOpen,
            bestFormat = texts.UnlimitedBest,
        });

        // The overlay lies under the enter control: a locked kind's control opens the lock pop-up.
        SceneObject? overlay = null;
        if (kind != ContractsTables.STAGE_KIND_BASIC)
        {
            // The card's own sprite at the card's size, tinted dark, so the dimming follows the
            // card's outline. It is left active here and returned as Lock for the caller to
            // control.
            overlay = Ui.Image(card, "Lock", SpriteNames.STAGE_CARD, Vector2.Zero, MainLayout.StageCard).Object;
            overlay.RequireComponent<Picture>().Color = Palette.Dim;
            Ui.Image(overlay, "Padlock", SpriteNames.LOCK, new Vector2(0, -140), new Vector2(96, 112));
        }

        var enter = Ui.WideButton(card, "Enter", texts.Enter, new Vector2(0, 190), ButtonColor.Green, onEnter, 260);
        return new Panel(enter, overlay, progress);
    }

    /// <summary>Object names of the panels, fixed so that a reworded caption never moves a path.</summary>
    public static string ObjectName(string kind) => kind switch
    {
        ContractsTables.STAGE_KIND_BASIC => "Basic",
        ContractsTables.STAGE_KIND_CHANGE => "Change",
        ContractsTables.STAGE_KIND_BLIND1 => "Blind",
        ContractsTables.STAGE_KIND_MIXED => "Mixed",
        ContractsTables.STAGE_KIND_UNLIMINT => "Unlimited",
        _ => throw new ArgumentException($"'{kind}' has no carousel panel.", nameof(kind)),
    };

    /// <summary>
    /// Unlike ObjectName, this falls back to the Unlimited emblem instead of throwing. Build calls
    /// ObjectName first, so an unknown kind never gets here, but a kind added only there would
    /// silently show the wrong emblem.
    /// </summary>
    private static string Emblem(string kind) => kind switch
    {
        ContractsTables.STAGE_KIND_BASIC => SpriteNames.STAGE_EMBLEM_BASIC,
        ContractsTables.STAGE_KIND_CHANGE => SpriteNames.STAGE_EMBLEM_CHANGE,
        ContractsTables.STAGE_KIND_BLIND1 => SpriteNames.STAGE_EMBLEM_BLIND,
        ContractsTables.STAGE_KIND_MIXED => SpriteNames.STAGE_EMBLEM_MIXED,
        _ => SpriteNames.STAGE_EMBLEM_UNLIMITED,
    };
}
