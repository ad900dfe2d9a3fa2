/*
 * Builds the answer row and the faces that fly into it during the intro. The first loop makes the
 * boxes with their pictures, animator and BoxSelector; the second makes one flying face per box.
 * Index i means the same answer place in both arrays given to TouchZone, in BoxSelector.index and
 * in the intro states. Parts returns what the other builders and the play loop need.
 */
using Jellyfall.Assets;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Loop;
using Jellyfall.Rules;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>The five answer boxes with their face pictures and skull-time copies, and the intro's flying faces.</summary>
public static class AnswerRowBuilder
{
    public sealed record Parts(TouchZone TouchZone, BoxSelector[] Boxes, Animator IntroAnimator);

    public static Parts Build(SceneObject parent, PlayBlocks loop)
    {
        var rowObject = Ui.Node(parent, "TouchZone");
        var panels = new SceneObject[GameRule.ANSWER_COUNT];
        var boxes = new BoxSelector[GameRule.ANSWER_COUNT];
        for (var i = 0; i < panels.Length; i++)
        {
            var box = Ui.Node(rowObject, "Box" + i, new Vector2(PlayLayout.BoxX(i), PlayLayout.ROW_Y));
            box.Add(new Picture { Sprite = SpriteNames.ANSWER_BOX, Size = new Vector2(PlayLayout.BOX_SIZE), RaycastTarget = true });
            // Has no sprite yet, as the face depends on the game. Being 16 smaller than the box,
            // it leaves a margin of 8 on each side.
            var face = Ui.Image(box, "SelectedBox", null, Vector2.Zero, new Vector2(PlayLayout.BOX_SIZE - 16));
            face.FillMethod = FillMethod.Vertical;
            // A child of the face, yet as large as the whole box, so it also covers that margin.
            var cover = Ui.Image(face.Object, "Cover", SpriteNames.ANSWER_COVER, Vector2.Zero, new Vector2(PlayLayout.BOX_SIZE)).Object;
            box.Add(new AnswerBoxCover { face = face, cover = cover });
            // Lies exactly over the face at 85% opacity and stays hidden until it is activated.
            var clone = Ui.Image(face.Object, "Clone", null, Vector2.Zero, new Vector2(PlayLayout.BOX_SIZE - 16));
            clone.Color = Color.White.WithAlpha(0.85f);
            clone.Object.SetActive(false);
            var animator = box.Add(new Animator());
            PlayAnimations.AddBoxStates(animator);
            boxes[i] = box.Add(new BoxSelector { index = i, playBlocks = loop, jellyImage = face, animator = animator });
            panels[i] = box;
        }

        var intro = Ui.Node(parent, "IntroFaces");
        var introFaces = new SceneObject[GameRule.ANSWER_COUNT];
        for (var i = 0; i < introFaces.Length; i++)
        {
            // The name must match the "IntroFace" targets in PlayAnimations.AddIntroStates. That
            // method counts by PlayZone.RevealStates, so the list needs one state for each answer.
            introFaces[i] = Ui.Node(intro, "IntroFace" + i, PlayLayout.FieldCentre);
            Ui.Image(introFaces[i], "Face", null, Vector2.Zero, new Vector2(PlayLayout.BOX_SIZE));
        }

        var introAnimator = intro.Add(new Animator());
        // Uses the same position formula as the boxes above, so face i lands on box i; both groups
        // hang from the same parent.
        PlayAnimations.AddIntroStates(introAnimator, PlayLayout.FieldCentre, i => new Vector2(PlayLayout.BoxX(i), PlayLayout.ROW_Y));
        var touchZone = rowObject.Add(new TouchZone { blockPannels = panels, animationBlocks = introFaces });
        return new Parts(touchZone, boxes, introAnimator);
    }
}
