/*
 * Creates the objects that the play loop drops and fires. PlayFieldBuilder gives PlayBlocks the
 * two methods themselves, and each call builds a new, inactive object tree. Animation tracks find
 * the jelly's children by name, while BlockObject and Bomb get direct references. The main
 * pictures have no sprite here, since it differs from one jelly or shot to the next.
 */
using Jellyfall.Assets;
using Jellyfall.Play.Jelly;
using Jellyfall.Sound;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>The falling jelly and the bubble shot, as templates the loop instantiates.</summary>
public static class JellyTemplates
{
    public static SceneObject Jelly()
    {
        var jelly = new SceneObject("Jelly", "Jelly");
        // Inactive while it is being put together; whoever takes the jelly has to activate it.
        jelly.SetActive(false);
        // The wobble and shake tracks target this child by the name "Image", so they leave the
        // root's position and its trigger area alone.
        var image = jelly.AddChild(new SceneObject("Image")).Add(new Picture { Size = new Vector2(PlayLayout.JELLY_SIZE), RaycastTarget = false });
        // Active from the start, unlike the two marks below; the "ReleaseBubble" state grows it to
        // 1.5 times its size and fades it out.
        var bubble = jelly.AddChild(new SceneObject("Bubble"));
        bubble.Add(new Picture { Sprite = SpriteNames.BUBBLE, Size = new Vector2(150), RaycastTarget = false });
        var chain = jelly.AddChild(new SceneObject("ChangeMark"));
        chain.Add(new Picture { Sprite = SpriteNames.CHAIN_MARK, Size = new Vector2(120), RaycastTarget = false });
        chain.SetActive(false);
        // Positions here are in small world units, while picture sizes use a far larger scale: an
        // offset of 0.58 goes with a picture of 64.
        var fool = jelly.AddChild(new SceneObject("FoolMark") { LocalPosition = new Vector2(0, 0.58f) });
        fool.Add(new Picture { Sprite = SpriteNames.FOOL_MARK, Size = new Vector2(64), RaycastTarget = false });
        fool.SetActive(false);

        jelly.Add(new TriggerArea { Radius = PlayLayout.JELLY_RADIUS });
        var particles = jelly.Add(new ParticleBurst { Sprite = SpriteNames.SPARKLE, Count = 10, Size = 30, Speed = 260, Lifetime = 0.45f });
        var shrinker = jelly.Add(new SizeChanger { isDestroy = true, isDisable = true });
        var animator = jelly.Add(new Animator());
        PlayAnimations.AddJellyStates(animator);
        // Comes last because it needs references to the parts made above.
        jelly.Add(new BlockObject
        {
            bubbleObject = bubble,
            foolObject = fool,
            changeObject = chain,
            image = image,
            animator = animator,
            changeParticle = particles,
            sizeChanger = shrinker,
        });
        return jelly;
    }

    /// <summary>
    /// Bomb and MoveToObject share the one picture, so what either does to it shows on the same
    /// shot.
    /// </summary>
    public static SceneObject Shot()
    {
        var shot = new SceneObject("Bomb", "Bomb");
        shot.SetActive(false);
        var picture = shot.Add(new Picture { Size = new Vector2(PlayLayout.SHOT_SIZE), RaycastTarget = false });
        shot.Add(new TriggerArea { Radius = PlayLayout.SHOT_RADIUS });
        shot.Add(new Bomb { image = picture });
        // 14 physics steps: a shot reaches its jelly in under 0.3 s, quick but still visible.
        shot.Add(new MoveToObject { speed = 14, imageDeactiveTerm = 0.1f, destroyTerm = 0.2f, image = picture });
        return shot;
    }
}
