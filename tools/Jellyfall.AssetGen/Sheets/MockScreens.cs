/*
 * Builds the list of titled mock screens and paints the play and tutorial ones itself, leaving the
 * menus to MenuMockScreens. Play stacks background, HUD, falling jellies, covers, answer row and
 * item buttons in that order, since later sprites hide earlier ones. Its variant number changes
 * hearts, faces, marks and covers, so that the play screens show different states. Tutorial reuses
 * Play and lays its hints on top.
 */
using Jellyfall.AssetGen.Art;
using SkiaSharp;

namespace Jellyfall.AssetGen.Sheets;

/// <summary>Screens composed from the kit as the scenes will place it, to judge the pictures together; the play screens live here.</summary>
internal static class MockScreens
{
    /// <summary>
    /// Size of a mock on the sheet, half of the 720 by 1280 units the screens draw in. The sheet
    /// scales by width alone, so both must keep this ratio.
    /// </summary>
    public const float WIDTH = 360;
    public const float HEIGHT = 640;

    /// <summary>
    /// Holds delegates, so nothing is painted until Draw is called. A theme's index, 0 to 4,
    /// becomes its variant.
    /// </summary>
    public static IReadOnlyList<(string Title, Action<SKCanvas> Draw)> All(SpritePainter p) =>
    [
        .. BackgroundTheme.All.Take(5).Select((theme, i) => ($"play: {theme.Name}", (Action<SKCanvas>)(c => Play(c, p, theme, i)))),
        ("loading", c => MenuMockScreens.Loading(c, p)),
        ("main: carousel", c => MenuMockScreens.Carousel(c, p)),
        ("level selection", c => MenuMockScreens.Levels(c, p)),
        ("popup: level won", c => MenuMockScreens.Popup(c, p)),
        ("tutorial", c => Tutorial(c, p)),
    ];

    private static void Play(SKCanvas c, SpritePainter p, BackgroundTheme theme, int variant)
    {
        BackgroundArt.Draw(c, theme);
        Hud(c, p, hearts: 3 - (variant % 2));
        (float X, float Y, int Face, string Mark)[] falling = [(170, 300, (variant + 1) % 5, ""), (520, 520, (variant + 3) % 5, "fool_mark"), (300, 740, (variant + 2) % 5, "chain_mark")];
        foreach (var (x, y, face, mark) in falling)
        {
            // Only variant 4 has angry jellies: its faces are 0, 2 and 1, and the even ones turn
            // angry.
            p.Centred(c, $"jelly_{face}_{(variant == 4 && face % 2 == 0 ? "angry" : "normal")}", x, y);
            if (mark == "fool_mark")
            {
                p.Centred(c, mark, x, y - 60, 0.9f);
            }
            else if (mark.Length > 0)
            {
                p.Centred(c, mark, x, y);
            }

            // The jellies at 300 and 520 get a bubble over them and their mark; the chained one at
            // 740 stays bare.
            if (y < 700)
            {
                p.Centred(c, "bubble", x, y);
            }
        }

        if (variant is 2 or 3)
        {
            p.Centred(c, "blind_cover", 360, 420);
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
            // Remainders 0 and 2 stay uncovered, so two of five boxes show their jelly: boxes 0
            // and 2 in variant 0, boxes 1 and 4 in variant 1.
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

    private static void Tutorial(SKCanvas c, SpritePainter p)
    {
        // The circle below shares the point (300, 740) with the chained jelly that Play draws, so
        // the two must move together.
        Play(c, p, BackgroundTheme.All[0], 0);
        p.Centred(c, "tutorial_circle", 300, 740);
        p.Centred(c, "panel_small", 360, 470, 0.9f);
        p.TopLeft(c, "tutorial_finger", 240, 1110);
        p.Centred(c, "sparkle", 420, 700);
        p.Centred(c, "particle", 450, 760);
    }
}
