/*
 * Paints four fixed menu pictures on a canvas of 720 by 1280 units. Each method lays down its
 * background and then places sprites through the shared SpritePainter. Later calls cover earlier
 * ones, so an icon has to follow its button. Sprites and themes are looked up by name, and an
 * unknown name throws while the screen is being drawn.
 */
using Jellyfall.AssetGen.Art;
using SkiaSharp;

namespace Jellyfall.AssetGen.Sheets;

/// <summary>Mock menu screens: loading, the stage carousel, level selection and a result popup.</summary>
internal static class MenuMockScreens
{
    public static void Loading(SKCanvas c, SpritePainter p)
    {
        Background(c, "loading");
        p.Centred(c, "logo", 360, 470);
        for (var i = 0; i < 5; i++)
        {
            p.Centred(c, $"jelly_{i}_normal", 120 + (i * 120), 700 + (i % 2 * 30));
        }

        p.TopLeft(c, "progress_frame", 80, 900);
        // Starts 6 units inside the frame on both axes; 0.4 shows the left 40 percent of the fill.
        p.Filled(c, "progress_fill", 86, 906, 0.4f);
    }

    public static void Carousel(SKCanvas c, SpritePainter p)
    {
        Background(c, "menu");
        p.Centred(c, "logo", 360, 150, 0.7f);
        p.Centred(c, "stage_card", 360, 620);
        p.Centred(c, "stage_emblem_change", 360, 480);
        p.Centred(c, "jelly_2_normal", 360, 640);
        // These two cards are centred beyond the left and right edges, so the picture relies on
        // the caller's clip to cut them.
        p.Centred(c, "stage_card", -60, 620, 0.9f);
        p.Centred(c, "stage_card", 780, 620, 0.9f);
        p.Centred(c, "lock", 740, 600);
        p.Centred(c, "button_wide_green", 360, 800);
        for (var i = 0; i < 5; i++)
        {
            p.Centred(c, "nav_dot_selected", 280 + (i * 40), 930, i == 1 ? 1.3f : 1);
        }

        string[] icons = ["icon_settings", "icon_music", "icon_sound"];
        for (var i = 0; i < 3; i++)
        {
            p.Centred(c, "button_round_blue", 200 + (i * 160), 1040);
            p.Centred(c, icons[i], 200 + (i * 160), 1034);
        }

        p.Centred(c, "advert_button", 360, 1150, 0.8f);
        p.TopLeft(c, "house_banner", 0, 1170);
    }

    public static void Levels(SKCanvas c, SpritePainter p)
    {
        Background(c, "menu");
        p.Centred(c, "panel_ribbon", 360, 110);
        p.Centred(c, "button_round_pink", 70, 110, 0.8f);
        p.Centred(c, "icon_back", 70, 105, 0.8f);
        for (var level = 0; level < 15; level++)
        {
            // Three columns, filled row by row: level 4 is column 1 of row 1, at (360, 490).
            var (x, y) = (150 + (level % 3 * 210), 300 + (level / 3 * 190));
            var open = level < 5;
            p.Centred(c, open ? "level_tile_open" : "level_tile_locked", x, y);
            if (open)
            {
                for (var s = 0; s < 3; s++)
                {
                    // Levels 0 to 4 get 3, 2, 1, 0 and 3 won stars, so each possible count is
                    // seen.
                    p.Centred(c, s < 3 - (level % 4) ? "star_small_won" : "star_small_empty", x - 36 + (s * 36), y + 74);
                }
            }
        }
    }

    public static void Popup(SKCanvas c, SpritePainter p)
    {
        Background(c, "basic");
        using (var dim = new SKPaint { Color = new SKColor(30, 16, 50, 140) })
        {
            // Drawn after the background and before the panel, so the translucent layer darkens
            // only what lies behind the popup.
            c.DrawRect(new SKRect(0, 0, 720, 1280), dim);
        }

        p.Centred(c, "panel_popup", 360, 640);
        p.Centred(c, "panel_ribbon", 360, 320);
        for (var s = 0; s < 3; s++)
        {
            // The middle star sits 24 units higher and is drawn 1.3 times as large.
            p.Centred(c, s < 2 ? "star_won" : "star_empty", 230 + (s * 130), 470 - (s == 1 ? 24 : 0), s == 1 ? 1.3f : 1);
        }

        p.Centred(c, "gift_box", 360, 650);
        p.Centred(c, "button_wide_green", 360, 830, 0.9f);
        p.Centred(c, "button_round_blue", 250, 930, 0.8f);
        p.Centred(c, "icon_retry", 250, 925, 0.8f);
        p.Centred(c, "button_round_yellow", 470, 930, 0.8f);
        p.Centred(c, "icon_home", 470, 925, 0.8f);
    }

    /// <summary>
    /// Single throws unless exactly one theme has this name.
    /// </summary>
    private static void Background(SKCanvas c, string name) => BackgroundArt.Draw(c, BackgroundTheme.All.Single(t => t.Name == name));
}
