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
/// </summary>
public sealed partial class PlayBlocks : Component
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

    /// <summary>Seconds between two jellies.</summary>
    public float createTerm = 1f;

    public float dropSpeed = 1.5f;
    public PlayZoneSoundsController? soundsController;
    public SceneObject successPopup = null!;
    public SceneObject failPopup = null!;
    public SceneObject resultPopup = null!;

    /// <summary>The Unlimited result: jellies caught.</summary>
    public Text score = null!;

    public TouchZone touchZone = null!;
    public Menu menu = null!;
    public PlayBlockHandler playBlockHandler = null!;
    public IPlayBlocksTutorial? tutorial;

    /// <summary>The level's jellies still to drop; the same queue object as the jelly queue of <see cref="PlayBlockHandler"/>.</summary>
    public Queue<Block> determinBlockQueue = new();

    public GameRule gameRule = null!;

    /// <summary>The level's hearts, stars and jelly counts; the hearts display and the play scene read the same one.</summary>
    public LevelTally Tally { get; } = new();

    /// <summary>The current target jelly.</summary>
    public BlockObject? lastBlockObject;

    /// <summary>Jellies on the field still in their bubbles, oldest (lowest) first.</summary>
    public Queue<BlockObject> playQueue = new();

    public BlockObjectStructure blockObjectStructure = new();

    /// <summary>No shot is in flight and no guide holds the touches: a touched box may fire.</summary>
    public bool enableTouchBlock { get; private set; } = true;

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
        playQueue.Clear();
        Tally.StartRun(LevelChoice.IsUnlimited());
        enableTouchBlock = true;
        lastBlockObject = null;
        blockObjectStructure = new BlockObjectStructure();
        if (!_listensToSwaps)
        {
            touchZone.RuleTouchZoneEventPublisher += TouchEventEnd;
            _listensToSwaps = true;
        }
    }

    /// <summary>A new level: the player's hearts and full stars.</summary>
    public void StartLevel() => Tally.StartLevel(GameController.GetInstance().resourceHandler.GetHeart());

    public void SetPlayBlockList(Queue<Block> q) => determinBlockQueue = q;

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

        playQueue.Clear();
        createTerm = gameRule.GetCreateSpeed();
        dropSpeed = gameRule.GetDropSpeed();
        Tally.SetJellyCount(determinBlockQueue.Count);
        blockObjectStructure.speed = dropSpeed;
        _spawner = StartSequence(new JellySpawner(this).Run());
    }

    /// <summary>Continues a lost level: the jellies on the field drop again after those still queued, the former target first.</summary>
    public void PlayOneMore()
    {
        Tally.Apply(JellyOutcome.OneMoreTry);
        blockObjectStructure.isStop = true;
        if (lastBlockObject is not null)
        {
            determinBlockQueue.Enqueue(lastBlockObject.block);
            lastBlockObject.Object.Destroy();
            lastBlockObject = null;
        }

        if (determinBlockQueue.Count == 0 && !LevelChoice.IsUnlimited())
        {
            Tally.Apply(JellyOutcome.NoneLeft);
            return;
        }

        while (playQueue.TryDequeue(out var waiting))
        {
            determinBlockQueue.Enqueue(waiting.block);
            waiting.Object.Destroy();
        }

        blockObjectStructure.isStop = false;
        StopSequence(_spawner);
        _spawner = StartSequence(new JellySpawner(this).Run());
    }

    /// <summary>The shot met its jelly or was lost: a touched box may fire again.</summary>
    public void ShotEnded() => AllowShots();

    /// <summary>The tutorial holds the touches, with no shot in flight, while it explains the field.</summary>
    public void HoldShots()
    {
        lock (_lock)
        {
            enableTouchBlock = false;
        }
    }

    /// <summary>The tutorial lets the player touch again.</summary>
    public void AllowShots()
    {
        lock (_lock)
        {
            enableTouchBlock = true;
        }
    }

    /// <summary>Fall speed times p, interval between jellies times (2 - p); applies to the field at once.</summary>
    public void SetAppendBlockSpeedByPercent(float p)
    {
        blockObjectStructure.speed *= p;
        createTerm *= 2f - p;
    }

    public void ShowJellyCount(int count) => blockCountView.Value = count.ToString(CultureInfo.InvariantCulture);

    /// <summary>The jelly counter; an endless run keeps its batch size, also when a continued run restarts the spawner.</summary>
    internal void ShowRemaining() => ShowJellyCount(Tally.Remaining);
}
