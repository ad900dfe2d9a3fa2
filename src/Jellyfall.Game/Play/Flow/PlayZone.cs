using System.Globalization;
using Jellyfall.Core;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Items;
using Jellyfall.Play.JellyQueue;
using Jellyfall.Play.Results;
using Jellyfall.Records;
using Jellyfall.Rules;
using Jellyfall.Sound;

namespace Jellyfall.Play.Flow;

/// <summary>
/// Runs the play scene: picks the rule and background of the stage kind, starts each level with its
/// opening sequence, pauses and resumes, records a won level and moves on, back, or into one more try.
/// The play itself belongs to the jelly queue, the loop, the answer row, the items and the hearts display.
/// </summary>
public sealed partial class PlayZone : Component
{
    public const string UNLIMITED_LEVEL_TEXT = "OO";
    public const string ONLY_ONCE = "Only be used once";
    public const string NO_ITEM = "Have no item";
    public const int MAIN_SCENE_POSITION = 1;

    public PlayState State { get; private set; } = PlayState.Waiting;

    /// <summary>Play is running, paused or not: from the second box of the opening sequence until the level ends.</summary>
    public bool isPlaying => State is PlayState.Playing or PlayState.Paused;

    public PlayZoneSoundsController? soundSource;

    /// <summary>One background per stage kind: Basic, Change, Blind, Mixed, Unlimited.</summary>
    public SceneObject[] backGrounds = null!;

    public Animator blockSelectAnimator = null!;
    public ItemZone itemZone = null!;
    public Animator startConterAnimator = null!;
    public ParticleBurst startParticleSystem = null!;
    public Menu menu = null!;
    public TouchZone touchZone = null!;
    public PlayBlockHandler blockHandler = null!;

    /// <summary>The loop's tally; the level ends when it says so.</summary>
    public LevelTally tally = null!;
    public GameRule gameRule = null!;
    public string stage = "";
    public int level;
    public SceneObject popUpUnlinitFail = null!;
    public SceneObject popUpAlert = null!;
    public SceneObject popUpFail = null!;
    public SceneObject pupUpPause = null!;
    public SceneObject popUpStart = null!;

    /// <summary>Full-screen touch blocker.</summary>
    public SceneObject allBlinder = null!;

    public Text levelViewer = null!;

    /// <summary>The seed of the next run when a replay gives it; otherwise each run draws its own.</summary>
    public int? nextSeed;

    /// <summary>A replay plays in this scene: the app leaving the screen pauses nothing (the replay's own moves do).</summary>
    public bool replaying;

    /// <summary>The run being played as far as it went (the recorder's), for a crash file; null between runs.</summary>
    public Func<RunRecord?>? runSoFar;

    /// <summary>Set by a replay in the input phase of a frame in which the recorded back key reached the scene.</summary>
    public bool replayedBack;

    private bool _usedOneMoreItem;

    /// <summary>A run starts (Start or a retry), with its seed; raised before the level is set up.</summary>
    public event Action<int>? RunStarting;

    /// <summary>The back key reached the scene and is about to pause or leave.</summary>
    public event Action? BackTaken;

    /// <summary>The app left or came back to the screen, about to pause a running level.</summary>
    public event Action? AppPauseTaken;

    public void Initialization()
    {
        var root = GameController.GetInstance();
        root.playZone = this;
        soundSource = root.GetSoundController();
        tally.LevelEnded += _onLevelEnded;
        allBlinder.SetActive(false);
        SetEnviroment();
    }

    /// <summary>Reads the stage kind and level from the scene parameters and makes the level's rule.</summary>
    /// <exception cref="InvalidOperationException">The current stage kind has no rule.</exception>
    public void SetEnviroment()
    {
        var root = GameController.GetInstance();
        stage = LevelChoice.Kind() ?? "";
        var random = blockHandler.Random;
        (gameRule, var background) = stage switch
        {
            ContractsTables.STAGE_KIND_BASIC => ((GameRule)new GameRuleBasic(random), 0),
            ContractsTables.STAGE_KIND_CHANGE => (new GameRuleChange(random), 1),
            ContractsTables.STAGE_KIND_BLIND1 => (new GameRuleBlind1(random), 2),
            ContractsTables.STAGE_KIND_MIXED => (new GameRuleMixed(random), 3),
            ContractsTables.STAGE_KIND_UNLIMINT => (new GameRuleUnlimited(random), 4),
            _ => throw new InvalidOperationException($"The stage kind \"{stage}\" has no play rule."),
        };
        SetBackground(background);
        blockHandler.SetGameRule(gameRule);
        if (stage == ContractsTables.STAGE_KIND_UNLIMINT)
        {
            LevelChoice.SetLevel(LevelChoice.UNLIMITED_LEVEL);
            levelViewer.Value = UNLIMITED_LEVEL_TEXT;
        }
        else
        {
            level = LevelChoice.Level();
            levelViewer.Value = level.ToString(CultureInfo.InvariantCulture);
        }

        // Behind the start popup and during a retry's intro the counter already tells this level's jellies.
        blockHandler.ShowComingCount();
    }

    /// <summary>The start popup's start button, and retries: sets the level up afresh and runs the opening sequence.</summary>
    public void StartGame()
    {
        // A retry from the pause popup starts over: the new intro is not play yet, and resuming it is no swap.
        ChangeState(PlayState.Waiting);
        var seed = nextSeed ?? Engine.Services.Random.Range(0, int.MaxValue);
        nextSeed = null;
        RunStarting?.Invoke(seed);
        blockHandler.SeedRun(seed);
        StopAllSequences();
        startParticleSystem.Play();
        startConterAnimator.Rewind();
        soundSource?.PlayBackgroundSound();
        _usedOneMoreItem = false;
        SetEnviroment();
        touchZone.Initialization();
        blockHandler.Initialization();
        blockHandler.StartLevel();
        menu.Initialize();
        itemZone.Initialization();
        SetAllPopupDeactive();
        SetTouchBlock();
        StartSequence(StartBlockAnimationAndStart());
    }

    /// <summary>The end of a level, raised by the hearts display.</summary>
    public void GameEnd(bool result, int starCount)
    {
        if (Object.IsDestroyed)
        {
            return;
        }

        ChangeState(PlayState.Over);
        blockHandler.GameEnd(result, starCount);
        if (!result)
        {
            return;
        }

        // A loss reaches the items through the loop's FailGame event, as one more try may follow it.
        itemZone.LevelWon();

        var stages = GameController.GetInstance().stageHandler;
        stages.UpdateStarCount(stage, level, starCount);
        if (stages.GetCurrentLevel(stage) == level)
        {
            LevelUp();
        }
    }

    public void LevelUp() => GameController.GetInstance().stageHandler.LevelUp(stage);

    public void SetAllPopupDeactive()
    {
        popUpFail.SetActive(false);
        popUpUnlinitFail.SetActive(false);
    }

    /// <summary>Deals the answer set, fills the jelly queue and shows the faces in the answer row.</summary>
    public void SetTouchBlock()
    {
        blockHandler.ResetBlocksForPlay(blockHandler.playBlockCount);
        touchZone.SetTouchBlocks(blockHandler.GetTouchBlocks());
    }

    public void SetBackground(int num)
    {
        for (var i = 0; i < backGrounds.Length; i++)
        {
            backGrounds[i].SetActive(i == num);
        }
    }

    protected override void OnStarted() => Initialization();

    private void _onLevelEnded(LevelResult result) => GameEnd(result.Won, result.Stars);
}
