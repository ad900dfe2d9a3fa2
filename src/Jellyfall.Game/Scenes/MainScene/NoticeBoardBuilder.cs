/*
 * Builds the strip with its label and an animator of two states, then attaches the NoticeBoard
 * that is given both. The tracks find the label by its node name "Text", so renaming that node
 * breaks the fade.
 */
using Jellyfall.Assets;
using Jellyfall.Menus.Main;
using Jellyfall.Scenes.Kit;

namespace Jellyfall.Scenes.MainScene;

/// <summary>The tips strip under the header; each tip fades in, stays four seconds and fades out.</summary>
internal static class NoticeBoardBuilder
{
    private const float TIP_SECONDS = 5;

    public static NoticeBoard Build(SceneObject canvas)
    {
        var strip = Ui.Image(canvas, "NoticeBoard", SpriteNames.PANEL_SMALL, new Vector2(360, MainLayout.NOTICE_Y), new Vector2(680, 96)).Object;
        strip.RequireComponent<Picture>().SliceBorder = 30;
        var text = Ui.Label(strip, "Text", "", new Vector2(0, -2), 26, new Vector2(640, 80), Palette.Ink);
        var animator = strip.Add(new Animator());
        var idle = animator.AddState(new AnimationState("Idle", 0.1f));
        // Keeps the label at opacity 0 while this state plays.
        idle.Tracks.Add(AnimationTrack.Fade("Text", 0, 0));
        var show = animator.AddState(new AnimationState(NoticeBoard.ANIMATION_STATE, TIP_SECONDS));
        // Key times are fractions of the state's length: of 5 seconds, 0.1 ends the fade-in at 0.5
        // s and 0.9 starts the fade-out at 4.5 s.
        show.Tracks.Add(new AnimationTrack(TrackProperty.Opacity, "Text", (0, Vector2.Zero), (0.1f, Vector2.One), (0.9f, Vector2.One), (1, Vector2.Zero)));
        return strip.Add(new NoticeBoard { noticeBoardText = text, animator = animator });
    }
}
