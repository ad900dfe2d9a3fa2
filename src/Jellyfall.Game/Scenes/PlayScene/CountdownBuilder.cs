/*
 * Stacks the three numbers on one spot and lets a single animator show them in turn. The names
 * Count3 to Count1 are the targets of the tracks in PlayAnimations.AddCountdownStates, so both
 * must change together. The animator rests in its hidden state until "StartCount" is played.
 */
using Jellyfall.Play.Flow;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.PlayScene;

/// <summary>The "3, 2, 1" in the middle of the field before the first jelly drops.</summary>
public static class CountdownBuilder
{
    public static Animator Build(SceneObject parent)
    {
        var countdown = Ui.Node(parent, "StartCount", PlayLayout.FieldCentre);
        for (var n = 3; n >= 1; n--)
        {
            var number = Ui.Label(countdown, "Count" + n, n.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, 200, new Vector2(300, 240), Palette.Gold, Palette.Outline);
            number.OutlineWidth = 12;
            // Keeps the stacked numbers from showing before the animator first applies its hidden
            // state.
            number.Object.Opacity = 0;
        }

        var animator = countdown.Add(new Animator());
        PlayAnimations.AddCountdownStates(animator);
        countdown.Add(new CountdownSounds { animator = animator });
        return animator;
    }
}
