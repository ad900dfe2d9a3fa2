using Jellyfall.AssetGen.Art;
using SkiaSharp;

namespace Jellyfall.AssetGen.Sheets;

/// <summary>Screens composed from the kit as the scenes will place it, to judge the pictures together.</summary>
internal static class MockScreens
{
    public const float WIDTH = 360;
    public const float HEIGHT = 640;

    public static IReadOnlyList<(string Title, Action<SKCanvas> Draw)> All(SpritePainter p) =>
    [
        .. BackgroundTheme.All.Take(5).Select((theme, i) => ($"play: {theme.Name}", (Action<SKCanvas>)(c => Play(c, p, theme, i)))),
        ("loading", c => Loading(c, p)),
        ("main: carousel", c => Carousel(c, p)),
        ("level selection", c => Levels(c, p)),
        ("popup: level won", c => Popup(c, p)),
        ("tutorial", c => Tutorial(c, p)),
    ];

    private static void Background(SKCanvas c, string name) => BackgroundArt.Draw(c, BackgroundTheme.All.Single(t => t.Name == name));

    private static void Play(SKCanvas c, SpritePainter p, BackgroundTheme theme, int variant)
    {
        BackgroundArt.Draw(c, theme);
        Hud(c, p, hearts: 3 - (variant % 2));
        (float X, float Y, int Face, string Mark)[] falling = [(170, 300, (variant + 1) % 5, ""), (520, 520, (variant + 3) % 5, "fool_mark"), (300, 740, (variant + 2) % 5, "chain_mark")];
        foreach (var (x, y, face, mark) in falling)
        {
            p.Centred(c, $"jelly_{face}_{(variant == 4 && face % 2 == 0 ? "angry" : "normal")}", x, y);
            if (mark == "fool_mark")
            {
                p.Centred(c, mark, x, y - 60, 0.9f);
            }
            else if (mark.Length > 0)
            {
                p.Centred(c, mark, x, y);
            }

            if (y < 700)
            {
                p.Centred(c, "bubble", x, y);
            }
        }

        if (variant is 2 or 3)
        {
            p.Centred(c, "blind_cover", 360, 420);
        }

        if (variant == 4)
        {
            p.Centred(c, "caught_ring", 300, 740);
        }

        p.Centred(c, $"bubble_shot_{(variant + 2) % 5}", 330, 900);
        AnswerRow(c, p, variant);
        p.Centred(c, "button_round_pink", 90, 1225, 0.8f);
        p.Centred(c, "item_skull", 90, 1218, 0.6f);
        p.Centred(c, "button_round_blue", 630, 1225, 0.8f);
        p.Centred(c, "item_snow", 630, 1218, 0.6f);
    }

    private static void Hud(SKCanvas c, SpritePainter p, int hearts)
    {
        for (var i = 0; i < 3; i++)
        {
            p.Centred(c, i < hearts ? "heart_full" : "heart_lost", 60 + (i * 64), 70, 0.85f);
        }

        p.Centred(c, "button_round_yellow", 650, 70, 0.8f);
        p.Centred(c, "icon_pause", 650, 65, 0.8f);
        p.TopLeft(c, "progress_frame", 80, 125);
        p.Filled(c, "progress_fill", 86, 131, 0.65f);
    }

    private static void AnswerRow(SKCanvas c, SpritePainter p, int variant)
    {
        for (var i = 0; i < 5; i++)
        {
            var x = 72 + (i * 144);
            p.Centred(c, "answer_box", x, 1095);
            if ((i + variant) % 5 is 1 or 3 or 4)
            {
                p.Centred(c, "answer_cover", x, 1095);
            }
            else
            {
                p.Centred(c, $"jelly_{i}_normal", x, 1092, 0.85f);
            }
        }
    }

    private static void Loading(SKCanvas c, SpritePainter p)
    {
        Background(c, "loading");
        p.Centred(c, "logo", 360, 470);
        for (var i = 0; i < 5; i++)
        {
            p.Centred(c, $"jelly_{i}_normal", 120 + (i * 120), 700 + (i % 2 * 30));
        }

        p.TopLeft(c, "progress_frame", 80, 900);
        p.Filled(c, "progress_fill", 86, 906, 0.4f);
    }

    private static void Carousel(SKCanvas c, SpritePainter p)
    {
        Background(c, "menu");
        p.Centred(c, "logo", 360, 150, 0.7f);
        p.Centred(c, "stage_card", 360, 620);
        p.Centred(c, "stage_emblem_change", 360, 480);
        p.Centred(c, "jelly_2_normal", 360, 640);
        p.Centred(c, "stage_card", -60, 620, 0.9f);
        p.Centred(c, "stage_card", 780, 620, 0.9f);
        p.Centred(c, "lock", 740, 600);
        p.Centred(c, "button_wide_green", 360, 800);
        for (var i = 0; i < 5; i++)
        {
            p.Centred(c, i == 1 ? "nav_dot_selected" : "nav_dot", 280 + (i * 40), 930, i == 1 ? 1.3f : 1);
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

    private static void Levels(SKCanvas c, SpritePainter p)
    {
        Background(c, "menu");
        p.Centred(c, "panel_ribbon", 360, 110);
        p.Centred(c, "button_round_pink", 70, 110, 0.8f);
        p.Centred(c, "icon_back", 70, 105, 0.8f);
        for (var level = 0; level < 15; level++)
        {
            var (x, y) = (150 + (level % 3 * 210), 300 + (level / 3 * 190));
            var open = level < 5;
            p.Centred(c, open ? "level_tile_open" : "level_tile_locked", x, y);
            if (open)
            {
                for (var s = 0; s < 3; s++)
                {
                    p.Centred(c, s < 3 - (level % 4) ? "star_small_won" : "star_small_empty", x - 36 + (s * 36), y + 74);
                }
            }
        }
    }

    private static void Popup(SKCanvas c, SpritePainter p)
    {
        Background(c, "basic");
        using (var dim = new SKPaint { Color = new SKColor(30, 16, 50, 140) })
        {
            c.DrawRect(new SKRect(0, 0, 720, 1280), dim);
        }

        p.Centred(c, "panel_popup", 360, 640);
        p.Centred(c, "panel_ribbon", 360, 320);
        for (var s = 0; s < 3; s++)
        {
            p.Centred(c, s < 2 ? "star_won" : "star_empty", 230 + (s * 130), 470 - (s == 1 ? 24 : 0), s == 1 ? 1.3f : 1);
        }

        p.Centred(c, "gift_box_open", 360, 650);
        p.Centred(c, "button_wide_green", 360, 830, 0.9f);
        p.Centred(c, "button_round_blue", 250, 930, 0.8f);
        p.Centred(c, "icon_retry", 250, 925, 0.8f);
        p.Centred(c, "button_round_yellow", 470, 930, 0.8f);
        p.Centred(c, "icon_home", 470, 925, 0.8f);
    }

    private static void Tutorial(SKCanvas c, SpritePainter p)
    {
        Play(c, p, BackgroundTheme.All[0], 0);
        p.Centred(c, "tutorial_circle", 300, 740);
        p.Centred(c, "panel_small", 360, 470, 0.9f);
        p.TopLeft(c, "tutorial_finger", 240, 1110);
        p.Centred(c, "sparkle", 420, 700);
        p.Centred(c, "particle", 450, 760);
    }
}
