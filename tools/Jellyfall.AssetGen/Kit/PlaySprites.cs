/*
 * Yields the play field's sprites as names, sizes in layout units and callbacks that draw later,
 * on a canvas Raster has scaled. Jellies come from a loop over JellyKind.All, three pictures per
 * kind, followed by the single marks, covers, hearts and stars.
 */
using Jellyfall.AssetGen.Art;

namespace Jellyfall.AssetGen.Kit;

/// <summary>Pictures of the play field: jellies, shots, marks, answer boxes, covers, hearts and items.</summary>
internal static class PlaySprites
{
    private const float SHOT = 84;
    private const float BUBBLE = 150;

    public static IEnumerable<SpriteDef> All()
    {
        for (var i = 0; i < JellyKind.All.Count; i++)
        {
            // Held in a local because the callbacks may run after i has moved on; the names are
            // formatted at once, so they can use i directly.
            var kind = JellyKind.All[i];
            yield return new($"jelly_{i}_normal", JellyKind.BOX, JellyKind.BOX, c => JellyArt.Draw(c, kind, angry: false));
            yield return new($"jelly_{i}_angry", JellyKind.BOX, JellyKind.BOX, c => JellyArt.Draw(c, kind, angry: true));
            yield return new($"bubble_shot_{i}", SHOT, SHOT, c =>
            {
                c.Save();
                // Centres the jelly at 70 percent: 84 * 0.15 = 12.6 on each side and 58.8 between.
                c.Translate(SHOT * 0.15f, SHOT * 0.15f);
                c.Scale(SHOT * 0.7f / JellyKind.BOX);
                JellyArt.Draw(c, kind, angry: false);
                c.Restore();
                // Comes after Restore, so the bubble uses plain sprite units (centre 42, radius
                // 40) and lies over the jelly.
                BubbleArt.Draw(c, SHOT / 2, SHOT / 2, (SHOT / 2) - 2);
            });
        }

        yield return new("bubble", BUBBLE, BUBBLE, c => BubbleArt.Draw(c, BUBBLE / 2, BUBBLE / 2, (BUBBLE / 2) - 3));
        yield return new("fool_mark", 64, 64, MarkArt.FoolX);
        yield return new("chain_mark", JellyKind.BOX, JellyKind.BOX, MarkArt.Chain);
        yield return new("answer_box", AnswerBoxArt.SIZE, AnswerBoxArt.SIZE, AnswerBoxArt.Frame);
        yield return new("answer_cover", AnswerBoxArt.SIZE, AnswerBoxArt.SIZE, AnswerBoxArt.Cover);
        yield return new("blind_cover", BlindCoverArt.WIDTH, BlindCoverArt.HEIGHT, BlindCoverArt.Draw);
        yield return new("heart_full", 72, 72, c => IconArt.Heart(c, 72, full: true));
        yield return new("heart_lost", 72, 72, c => IconArt.Heart(c, 72, full: false));
        yield return new("star_won", 100, 100, c => IconArt.Star(c, 100, won: true));
        yield return new("star_empty", 100, 100, c => IconArt.Star(c, 100, won: false));
        yield return new("star_small_won", 40, 40, c => IconArt.Star(c, 40, won: true));
        yield return new("star_small_empty", 40, 40, c => IconArt.Star(c, 40, won: false));
    }
}
