using Jellyfall.Play.Jelly;
using Jellyfall.Tutorial;

namespace Jellyfall.Testing;

/// <summary>
/// A player at the first Basic level who follows the guide: presses the notices' buttons and touches where the
/// finger points. A step of the guide that does not come in time throws, saying which.
/// </summary>
public class TutorialPlayer
{
    public const string TUTORIAL = PlaySession.ROOT + "/Tutorial";
    public const string START_BUTTON = TUTORIAL + "/StartNotice/Panel/NextButton";
    public const string START_FINGER = TUTORIAL + "/StartNotice/Panel/finger_0";
    public const string TOUCH_NOTICE = TUTORIAL + "/TouchNotice";
    public const string TOUCH_TARGET = TOUCH_NOTICE + "/BoxOverride";
    public const string TOUCH_FINGER = TOUCH_NOTICE + "/finger_1";
    public const string SKULL_BUTTON = TUTORIAL + "/SkullNotice/Panel/NextButton";
    public const string SNOW_BUTTON = TUTORIAL + "/SnowNotice/Panel/NextButton";

    /// <param name="session">The tutorial level, its Start already pressed.</param>
    public TutorialPlayer(PlaySession session)
    {
        Session = session;
        Guide = session.Host.Find(TUTORIAL).RequireComponent<PlayBlocksTutorial>();
    }

    public PlaySession Session { get; }

    public PlayBlocksTutorial Guide { get; }

    public int Step => Guide.nowStep;

    public BlockObject? Target => Session.Target;

    /// <summary>Follows every step of the guide to the end of the level.</summary>
    public void FollowToTheEnd()
    {
        ReachChangedDoubleJelly();
        TouchWhereFingerPoints();
        Expect(6, "the fool jelly is next");
        TouchWhereFingerPoints();
        Expect(7, "the item notices are next");
        Tap(SKULL_BUTTON);
        Tap(SNOW_BUTTON);
        TouchWhereFingerPoints();
    }

    /// <summary>Waits for the step; false if it was not reached in time.</summary>
    public bool WaitForStep(int step, float maxSeconds = 15) => Session.Host.RunUntil(() => Step == step, maxSeconds);

    /// <summary>Waits until the four jellies stand on the field and the start notice's button can be pressed.</summary>
    public void WaitForJellies() => Expect(2, "the fourth jelly appeared and the field froze");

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
        Expect(4, "the double jelly is the target");
        TouchWhereFingerPoints();
        Expect(5, "the watcher saw the double jelly change");
    }

    private void Expect(int step, string what)
    {
        if (!WaitForStep(step))
        {
            throw new InvalidOperationException($"tutorial step {step} ({what}) did not come; the guide is at step {Step}");
        }
    }
}
