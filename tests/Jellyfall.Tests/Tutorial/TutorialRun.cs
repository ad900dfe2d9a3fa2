using Jellyfall.Core;
using Jellyfall.Platform.Scene;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Jelly;

namespace Jellyfall.Tests.Tutorial;

/// <summary>The first Basic level in a fresh process with a player who follows the guide, and what the tests look at.</summary>
internal sealed class TutorialRun : TutorialPlayer
{
    private TutorialRun(PlaySession session)
        : base(session)
    {
    }

    /// <summary>The answer box under the touch target.</summary>
    public BoxSelector PointedBox => Session.Boxes.Single(b => b.Object.LayoutPosition == Session.Host.Find(TOUCH_TARGET).LayoutPosition);

    /// <summary>Opens the tutorial level and presses Start on its start popup.</summary>
    public static TutorialRun Begin(int seed = 7)
    {
        var run = new TutorialRun(PlaySession.Open(ContractsTables.STAGE_KIND_BASIC, 1, seed));
        run.Session.Tap("PopupStart/Panel/StartButton");
        return run;
    }

    /// <summary>The guide of a tutorial level already open in <paramref name="session"/>, its Start pressed.</summary>
    public static TutorialRun Follow(PlaySession session) => new(session);

    public int ShotCount()
    {
        var shots = new List<SceneObject>();
        Session.Host.Engine.FindAllWithTag(Bomb.TAG, shots);
        return shots.Count;
    }
}
