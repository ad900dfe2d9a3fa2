using Jellyfall.Core;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Loop;

namespace Jellyfall.Play.Items;

/// <summary>
/// The two item buttons during play. Skull: all faces shown and shots fired automatically for a moment,
/// as often per level as the skull level allows. Snow: slower fall and longer gaps between new jellies, once per level.
/// </summary>
public sealed class ItemZone : Component
{
    public const string SIZER_SMALL = "Sizer_Small";

    private const float SNOW_BASE_RATE = 0.85f;
    private const float SNOW_RATE_PER_LEVEL = 0.05f;

    private static readonly object _lock = new();

    public Button redCube = null!;
    public int maxUseRedCubeCount = 2;
    public Button greenCube = null!;
    public int maxUseGreenCubeCount = 1;

    /// <summary>The factor the snow applies to the fall speed; set at each level start from the snow level.</summary>
    public float dropSpeedRate = 0.2f;

    /// <summary>Seconds the skull reveal lasts.</summary>
    public float redBoxProcessTime = 1.0f;

    public TouchZone touchZone = null!;
    public PlayBlocks playBlocks = null!;

    /// <summary>Covers the item buttons.</summary>
    public SceneObject blinder = null!;

    public Tester autoSelector = null!;

    /// <summary>Taken from the root when the buttons start.</summary>
    public ResourceHandler resourceHandler = null!;

    public SceneObject skullAnimationObject = null!;
    public SceneObject snowAnimationObject = null!;

    /// <summary>Shown over the field from the snow's use until the level ends or starts again, as long as the slower fall lasts.</summary>
    public Snowfall snowfall = null!;

    private int _usedRedCubeCount;
    private int _usedGreenCubeCount;
    private Sequence? _reveal;

    /// <summary>Level start: buttons follow what is owned, counters back to 0, limits from the item levels.</summary>
    public void Initialization()
    {
        _cancelReveal();
        autoSelector.Rewind();
        // A new run of the loop falls at the rule's speed again.
        snowfall.Object.SetActive(false);
        var owned = resourceHandler.GetResourcObject();
        greenCube.Interactable = owned.itemSnow >= 1;
        // Not the rule used after a reveal: the use limit is left out, so a skull level of 0 still allows one use.
        redCube.Interactable = owned.itemSkull >= 1;
        dropSpeedRate = SNOW_BASE_RATE - (SNOW_RATE_PER_LEVEL * owned.itemSnowLevel);
        _usedGreenCubeCount = 0;
        maxUseRedCubeCount = owned.itemSkullLevel;
        _usedRedCubeCount = 0;
    }

    public void SetBlinder(bool enable) => blinder.SetActive(enable);

    /// <summary>The skull button.</summary>
    public void UseRedCube()
    {
        lock (_lock)
        {
            GameController.GetInstance().GetSoundController()?.PlayUseSkull();
            redCube.Interactable = false;
            // None left to spend: no reveal, and the button stays off as it does with none owned.
            if (!resourceHandler.SpendSkull(1))
            {
                return;
            }

            _playSizer(skullAnimationObject);
            _reveal = StartSequence(ShowTouchZoneBlock());
        }
    }

    /// <summary>The snow button.</summary>
    public void UseGreenCube()
    {
        lock (_lock)
        {
            GameController.GetInstance().GetSoundController()?.PlayUseSnow();
            if (!resourceHandler.SpendSnow(1))
            {
                // None left to spend: no slowdown, and the button goes off as it does with none owned.
                greenCube.Interactable = false;
                return;
            }

            _playSizer(snowAnimationObject);
            playBlocks.SetAppendBlockSpeedByPercent(dropSpeedRate);
            snowfall.Object.SetActive(true);
            _usedGreenCubeCount += 1;
            if (_usedGreenCubeCount >= maxUseGreenCubeCount || resourceHandler.GetResourcObject().itemSnow < 1)
            {
                greenCube.Interactable = false;
            }
        }
    }

    /// <summary>The level was lost.</summary>
    public void FailGame()
    {
        if (Object.IsDestroyed)
        {
            return;
        }

        StopShowTouchZoneBlock();
    }

    /// <summary>
    /// The level was won: a running reveal ends at once and the skull stays off, since nothing follows a won
    /// level in which a skull could be spent.
    /// </summary>
    public void LevelWon()
    {
        _cancelReveal();
        redCube.Interactable = false;
        snowfall.Object.SetActive(false);
    }

    /// <summary>Cancels a running skull reveal; the skull stays usable while uses and skulls remain.</summary>
    public void StopShowTouchZoneBlock()
    {
        _cancelReveal();
        _reviewSkullButton();
    }

    protected override void OnStarted()
    {
        resourceHandler = GameController.GetInstance().resourceHandler;
        playBlocks.FailGamePublisher += FailGame;
    }

    private IEnumerator<Wait> ShowTouchZoneBlock()
    {
        _usedRedCubeCount += 1;
        autoSelector.isTesting = true;
        touchZone.UseItemSkull(true);
        yield return Wait.ForSeconds(redBoxProcessTime);
        _reveal = null;
        autoSelector.isTesting = false;
        touchZone.UseItemSkull(false);
        _reviewSkullButton();
    }

    /// <summary>Stops the reveal and its auto-fire; a reveal cut short also hides the face copies.</summary>
    private void _cancelReveal()
    {
        if (_reveal is { IsRunning: true })
        {
            touchZone.UseItemSkull(false);
        }

        StopSequence(_reveal);
        _reveal = null;
        autoSelector.isTesting = false;
    }

    private void _reviewSkullButton() =>
        redCube.Interactable = _usedRedCubeCount < maxUseRedCubeCount && resourceHandler.GetResourcObject().itemSkull >= 1;

    private static void _playSizer(SceneObject icon)
    {
        var animator = icon.RequireComponent<Animator>();
        animator.Rewind();
        animator.Play(SIZER_SMALL);
    }
}
