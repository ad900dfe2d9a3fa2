/*
 * Yields a SpriteDef for each menu picture: a name, a width and height in layout units, and a
 * drawing callback. Nothing is drawn while the sequence is walked; a callback runs when
 * Raster.Render hands it a canvas already scaled to the set's pixels per unit, so one recipe
 * serves both picture sets. Families built from art tables come first, in loops, and single
 * pictures follow.
 */
using Jellyfall.AssetGen.Art;
using SkiaSharp;

namespace Jellyfall.AssetGen.Kit;

/// <summary>Pictures of the menus and overlays: buttons, panels, tiles, locks, switches, tutorial, gifts, logo, particles.</summary>
internal static class MenuSprites
{
    /// <summary>
    /// Shared by the sprite's frame and its drawing, so the two cannot drift apart.
    /// </summary>
    private const float WIDE_W = 300;
    private const float WIDE_H = 110;
    private const float ROUND = 112;

    public static IEnumerable<SpriteDef> All()
    {
        // Two shapes per colour; the loop variables are new on each pass, so a callback that runs
        // later still has its own colour.
        foreach (var (name, color) in ButtonArt.Colors)
        {
            yield return new($"button_wide_{name}", WIDE_W, WIDE_H, c => ButtonArt.Wide(c, WIDE_W, WIDE_H, color));
            yield return new($"button_round_{name}", ROUND, ROUND, c => ButtonArt.Round(c, ROUND, color));
        }

        foreach (var (name, build, filled) in GlyphArt.All)
        {
            yield return new($"icon_{name}", GlyphArt.SIZE, GlyphArt.SIZE, c => GlyphArt.Draw(c, build, filled));
        }

        // Takes the first five in table order, so reordering BackgroundTheme.All can change which
        // themes get an emblem; a shorter table just yields fewer.
        foreach (var theme in BackgroundTheme.All.Take(5))
        {
            yield return new($"stage_emblem_{theme.Name}", StageEmblemArt.SIZE, StageEmblemArt.SIZE, c => StageEmblemArt.Draw(c, theme));
        }

        yield return new("stage_emblem_soon", StageEmblemArt.SIZE, StageEmblemArt.SIZE, StageEmblemArt.DrawSoon);
        yield return new("check_box", SettingsArt.CHECK, SettingsArt.CHECK, SettingsArt.CheckBox);
        yield return new("check_tick", SettingsArt.CHECK, SettingsArt.CHECK, SettingsArt.Tick);
        yield return new("signin_done", SettingsArt.BADGE, SettingsArt.BADGE, c => SettingsArt.Badge(c, signedIn: true));
        yield return new("signin_needed", SettingsArt.BADGE, SettingsArt.BADGE, c => SettingsArt.Badge(c, signedIn: false));
        // Literal sizes are given twice, to the frame and to the drawing, and have to be changed
        // together.
        yield return new("panel_popup", 600, 700, c => PanelArt.Panel(c, 600, 700));
        yield return new("panel_small", 520, 320, c => PanelArt.Panel(c, 520, 320));
        yield return new("stage_card", 400, 540, c => PanelArt.Panel(c, 400, 540));
        yield return new("panel_ribbon", 460, 110, c => PanelArt.Ribbon(c, 460, 110));
        yield return new("progress_frame", 560, 44, c => PanelArt.ProgressFrame(c, 560, 44));
        // Smaller than the frame by 12 each way (560 - 548, 44 - 32), which leaves a 6-unit rim
        // when centred.
        yield return new("progress_fill", 548, 32, c => PanelArt.ProgressFill(c, 548, 32));
        yield return new("level_tile_open", MenuArt.TILE, MenuArt.TILE, c => MenuArt.Tile(c, open: true));
        yield return new("level_tile_locked", MenuArt.TILE, MenuArt.TILE, c => MenuArt.Tile(c, open: false));
        // The drawing gets only the canvas, so these numbers size the frame and do not rescale the
        // picture.
        yield return new("lock", 120, 140, MenuArt.Padlock);
        yield return new("nav_dot_selected", 28, 28, c => MenuArt.NavigatorDot(c, 28));
        yield return new("item_skull", 100, 100, ItemArt.Skull);
        yield return new("item_snow", 100, 100, ItemArt.Snow);
        yield return new("item_meat", 100, 100, ItemArt.Meat);
        yield return new("tutorial_circle", 220, 220, c => TutorialArt.Circle(c, 220));
        yield return new("tutorial_finger", 110, 140, TutorialArt.Finger);
        yield return new("advert_button", 260, 110, c => GiftArt.AdvertButton(c, 260, 110));
        yield return new("gift_box", GiftArt.SIZE, GiftArt.SIZE, GiftArt.Closed);
        yield return new("logo", LogoArt.WIDTH, LogoArt.HEIGHT, LogoArt.Draw);
        yield return new("house_banner", BannerArt.WIDTH, BannerArt.HEIGHT, BannerArt.Draw);
        yield return new("particle", 32, 32, c => ParticleArt.Puff(c, 32));
        yield return new("sparkle", 48, 48, c => ParticleArt.Sparkle(c, 48));
        yield return new("focus_ring", FocusRingArt.SIZE, FocusRingArt.SIZE, FocusRingArt.Draw);
        // Clear ignores the canvas scale and fills the whole sprite, so no edge is antialiased.
        yield return new("white", 2, 2, c => c.Clear(SKColors.White));
    }
}
