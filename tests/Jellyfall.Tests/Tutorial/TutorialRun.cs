using Jellyfall.Core;
using Jellyfall.Platform.Scene;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Jelly;
using Jellyfall.Tutorial;

namespace Jellyfall.Tests.Tutorial;

/// <summary>The first Basic level with a player who follows the guide: presses the notices' buttons and touches where the finger points.</summary>
internal sealed class TutorialRun
{
    public const string TUTORIAL = PlaySession.ROOT + "/Tutorial";
    public const string START_BUTTON = TUTORIAL + "/StartNotice/Panel/NextButton";
    public const string START_FINGER = TUTORIAL + "/StartNotice/Panel/finger_0";
    public const string TOUCH_NOTICE = TUTORIAL + "/TouchNotice";
    public const string TOUCH_TARGET = TOUCH_NOTICE + "/BoxOverride";
    public const string TOUCH_FINGER = TOUCH_NOTICE + "/finger_1";
    public const string SKULL_BUTTON = TUTORIAL + "/SkullNotice/Panel/NextButton";
    public const string SNOW_BUTTON = TUTORIAL + "/SnowNotice/Panel/NextButton";

    private TutorialRun(PlaySession session)
    {
        Session = session;
        Guide = session.Host.Find(TUTORIAL).RequireComponent<PlayBlocksTutorial>();
    }

    public PlaySession Session { get; }

    public PlayBlocksTutorial Guide { get; }

    public int Step => Guide.nowStep;

    public BlockObject? Target => Session.Target;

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

    /// <summary>Follows every step of the guide to the end of the level.</summary>
    public void FollowToTheEnd()
    {
        ReachChangedDoubleJelly();
        TouchWhereFingerPoints();
        Assert.True(WaitForStep(6), "the fool jelly is next");
        TouchWhereFingerPoints();
        Assert.True(WaitForStep(7), "the item notices are next");
        Tap(SKULL_BUTTON);
        Tap(SNOW_BUTTON);
        TouchWhereFingerPoints();
    }

    /// <summary>Waits for the step; false if it was not reached in time.</summary>
    public bool WaitForStep(int step, float maxSeconds = 15) => Session.Host.RunUntil(() => Step == step, maxSeconds);

    /// <summary>Waits until the four jellies stand on the field and the start notice's button can be pressed.</summary>
    public void WaitForJellies() => Assert.True(WaitForStep(2), "the fourth jelly appeared and the field froze");

    public void Tap(string path) => Session.Host.Tap(path);

    /// <summary>Touches where the finger points and waits until the shot has been judged.</summary>
    public void TouchWhereFingerPoints()
    {
        Tap(TOUCH_TARGET);
        Session.Host.RunUntil(() => Session.Loop.Field.enableTouchBlock, 5);
        Session.Host.Step(2);
    }

    /// <summary>Follows the guide from Start to the pointing at the double jelly's changed face (step 5).</summary>
    public void ReachChangedDoubleJelly()
    {
        WaitForJellies();
        Tap(START_BUTTON);
        TouchWhereFingerPoints();
        Assert.True(WaitForStep(4));
        TouchWhereFingerPoints();
        Assert.True(WaitForStep(5), "the watcher saw the double jelly change");
    }

    public int ShotCount()
    {
        var shots = new List<SceneObject>();
        Session.Host.Engine.FindAllWithTag(Bomb.TAG, shots);
        return shots.Count;
    }
}
