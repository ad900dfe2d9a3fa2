using System.Globalization;
using Jellyfall.Core;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Jelly;
using Jellyfall.Play.JellyQueue;
using Jellyfall.Play.Results;
using Jellyfall.Rules;
using Jellyfall.Sound;

namespace Jellyfall.Play.Loop;

/// <summary>
/// The drop-and-catch loop of one level: drops the queued jellies at the rule's interval, makes the lowest
/// waiting jelly the target and covers its box with one or two others, fires shots from touched boxes and
/// tells its <see cref="Tally"/> what came of them. In Unlimited play it refills the queue and speeds up.
/// The field's state (queues, target, fall state, interval, shot gate) lives in its <see cref="Field"/>,
/// which only this loop changes; others report to the loop and read.
/// </summary>
public sealed partial class PlayBlocks : Component, IJellyDrops
{
    private static readonly object _lock = new();

    /// <summary>The camera object: its world position is the centre of the view the boxes are seen in.</summary>
    public SceneObject cam = null!;

    /// <summary>Spawn points at the top of the field; entries 0 to 3 are the tutorial's.</summary>
    public SceneObject[] blockLocations = null!;

    /// <summary>A jelly (tag "Jelly", with a <see cref="BlockObject"/> and a child "Image").</summary>
    public ObjectTemplate jellyTemplate = null!;

    /// <summary>A bubble shot (tag "Bomb", with a <see cref="Bomb"/> and a <see cref="MoveToObject"/>).</summary>
    public ObjectTemplate bombTemplate = null!;

    /// <summary>Number of jellies still to finish.</summary>
    public Text blockCountView = null!;

    public SceneObject successPopup = null!;
    public SceneObject failPopup = null!;
    public SceneObject resultPopup = null!;

    /// <summary>The Unlimited result: jellies caught.</summary>
    public Text score = null!;

    public TouchZone touchZone = null!;
    public Menu menu = null!;
    public PlayBlockHandler playBlockHandler = null!;

    /// <summary>The rule's fall speed for this level, in world units per second.</summary>
    public float dropSpeed { get; private set; } = 1.5f;

    /// <summary>The play scene's sound controller, taken from the root when the loop starts.</summary>
    public PlayZoneSoundsController? soundsController { get; private set; }

    /// <summary>The tutorial controller; it registers itself when it starts.</summary>
    public IPlayBlocksTutorial? tutorial { get; private set; }

    public GameRule gameRule { get; private set; } = null!;

    /// <summary>The level's hearts, stars and jelly counts; the hearts display and the play scene read the same one.</summary>
    public LevelTally Tally { get; } = new();

    /// <summary>The queues, the target, the shared fall state, the interval and the shot gate; this loop alone changes them.</summary>
    public PlayField Field { get; } = new();

    /// <summary>Every draw of the run: the rule's, the drops' and the covers'.</summary>
    public LevelRandom Random { get; } = new();

    private readonly List<SceneObject> _tagged = new();
    private Sequence? _spawner;
    private bool _listensToSwaps;

    /// <summary>Raised every time a new target jelly is chosen.</summary>
    public event Action? ChangedJellyPublisher;

    /// <summary>Raised when the level is lost.</summary>
    public event Action? FailGamePublisher;

    /// <summary>An empty field, counters at 0, a fresh shared fall state; the spawner is not running.</summary>
    public void Initialization()
    {
        StopAllSequences();
        // A retry must not leave the abandoned run's tutorial notices over the new intro.
        if (LevelChoice.IsTutorial())
        {
            tutorial?.initialization();
        }

        _spawner = null;
        DestroyInPlayQueueObjects();
        Field.Reset();
        Tally.StartRun(LevelChoice.IsUnlimited());
        if (!_listensToSwaps)
        {
            touchZone.RuleTouchZoneEventPublisher += TouchEventEnd;
            _listensToSwaps = true;
        }
    }

    /// <summary>A new level: the player's hearts and full stars.</summary>
    public void StartLevel() => Tally.StartLevel(GameController.GetInstance().resourceHandler.GetHeart());

    public void SetPlayBlockList(Queue<Block> q) => Field.UseDropQueue(q);

    public void SetGameRule(GameRule gr) => gameRule = gr;

    public void SetTurorial(IPlayBlocksTutorial playBlocksTutorial) => tutorial = playBlocksTutorial;

    /// <summary>Takes the queue's length as the level's jelly count and starts dropping.</summary>
    public void PlayGame()
    {
        StopAllSequences();
        if (LevelChoice.IsTutorial())
        {
            tutorial?.initialization();
        }

        dropSpeed = gameRule.GetDropSpeed();
        Field.Begin(gameRule.GetCreateSpeed(), dropSpeed);
        Tally.SetJellyCount(Field.RecordsLeft);
        _spawner = StartSequence(new JellySpawner(Field, this).Run());
    }

    /// <summary>Continues a lost level with one heart: the jellies on the field drop again after those still queued, the former target first.</summary>
    public void PlayOneMore()
    {
        Tally.Apply(JellyOutcome.OneMoreTry);
        Field.Stop();
        Field.RequeueTarget();
        if (Field.RecordsLeft == 0 && !LevelChoice.IsUnlimited())
        {
            Tally.Apply(JellyOutcome.NoneLeft);
            return;
        }

        Field.RequeueWaiting();
        Field.Go();
        StopSequence(_spawner);
        _spawner = StartSequence(new JellySpawner(Field, this).Run());
    }

    /// <summary>The shot met its jelly or was lost: a touched box may fire again.</summary>
    public void ShotEnded() => AllowShots();

    /// <summary>The tutorial holds the touches, with no shot in flight, while it explains the field.</summary>
    public void HoldShots()
    {
        lock (_lock)
        {
            Field.HoldShots();
        }
    }

    /// <summary>The tutorial lets the player touch again.</summary>
    public void AllowShots()
    {
        lock (_lock)
        {
            Field.AllowShots();
        }
    }

    /// <summary>Fall speed times p, interval between jellies times (2 - p); applies to the field at once.</summary>
    public void SetAppendBlockSpeedByPercent(float p) => Field.ScaleSpeed(p);

    public void ShowJellyCount(int count) => blockCountView.Value = count.ToString(CultureInfo.InvariantCulture);

    /// <summary>The jelly counter; an endless run keeps its batch size, also when a continued run restarts the spawner.</summary>
    internal void ShowRemaining() => ShowJellyCount(Tally.Remaining);

    void IJellyDrops.ShowRemaining() => ShowRemaining();
}
