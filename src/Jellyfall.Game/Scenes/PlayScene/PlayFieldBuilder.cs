/*
 * Builds the field and the PlayBlocks loop that runs in it, and separately the covers that lie on
 * the canvas above it. In Build the order follows the references: the spawn points come before the
 * loop that takes them, and the FailZone component comes after the loop it points to. The loop is
 * handed out as well as the field, because builders such as AnswerRowBuilder need it.
 */
using Jellyfall.Assets;
using Jellyfall.Play.Jelly;
using Jellyfall.Play.Loop;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>The world part of the play scene: the loop's object (parent of jellies and shots), spawn points, fail zone.</summary>
public static class PlayFieldBuilder
{
    public static SceneObject Build(out PlayBlocks loop)
    {
        var field = new SceneObject("Field");
        var locations = field.AddChild(new SceneObject("BlockLocations"));
        // One point per entry in SpawnXs, in the same order, so changing that table changes the
        // number of drop columns.
        var points = new SceneObject[PlayLayout.SpawnXs.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = locations.AddChild(new SceneObject("BlockLocation" + i) { LocalPosition = new Vector2(PlayLayout.SpawnXs[i], PlayLayout.SPAWN_Y) });
        }

        var failZone = field.AddChild(new SceneObject("FailZone", "FailZone") { LocalPosition = new Vector2(0, PlayLayout.FAIL_ZONE_Y) });
        // A thin strip from -4 to 4 across; a jelly falling well outside that span would miss it.
        failZone.Add(new TriggerArea { Shape = TriggerShape.Box, Size = new Vector2(8f, 0.3f) });
        var loopObject = field.AddChild(new SceneObject("PlayBlocks"));
        loop = loopObject.Add(new PlayBlocks
        {
            cam = field,
            blockLocations = points,
            jellyTemplate = JellyTemplates.Jelly,
            bombTemplate = JellyTemplates.Shot,
        });
        failZone.Add(new FailZone { playBlocks = loop });
        return field;
    }

    /// <summary>The four covers of the play field, drawn over the falling jellies.</summary>
    public static SceneObject[] BlindCovers(SceneObject canvasRoot)
    {
        var covers = Ui.Node(canvasRoot, "BlindCovers");
        var result = new SceneObject[4];
        for (var i = 0; i < result.Length; i++)
        {
            // Centres at y 300, 500, 700 and 900 with a height of 240 make neighbours overlap by
            // 40, so together they cover 180 to 1020 without a gap.
            var cover = Ui.Image(covers, "BlindCover" + i, SpriteNames.BLIND_COVER, new Vector2(360, 300 + i * 200), new Vector2(720, 240)).Object;
            cover.SetActive(false);
            result[i] = cover;
        }

        return result;
    }
}
