using Jellyfall.Core;
using Jellyfall.Play.JellyQueue;
using Jellyfall.Play.Loop;
using Jellyfall.Rules;
using Jellyfall.Sound;

namespace Jellyfall.Play.Jelly;

/// <summary>
/// One falling jelly. It waits in its bubble until the loop makes it the target, then judges the bubble
/// shots that meet it and reports catches, mistakes and the fail zone to the loop, which does the counting.
/// </summary>
public sealed class BlockObject : Component
{
    public const string TAG = "Jelly";
    public const string IMAGE = "Image";
    public const string RELEASE_BUBBLE = "ReleaseBubble";
    public const string ANGRY_JELLY = "AngryJelly";
    public const string BUBBLE_BOMBS = "BubbleBombs";
    public const string IS_ANGRY_JELLY = "isAngryJelly";
    public const string BOMB_TARGET = "/Canvas_Layer7/Root/Menu/Heart/BombTarget";

    private const float CAUGHT_SHRINK_SECONDS = 0.3f;
    private const float FAILED_SHRINK_SECONDS = 0.1f;

    private static readonly object _lockd = new();

    /// <summary>The jelly's record; set by the loop before the jelly is first shown.</summary>
    public Block block = null!;

    public SceneObject bubbleObject = null!;

    /// <summary>The "X on head" mark of a fool jelly.</summary>
    public SceneObject foolObject = null!;

    /// <summary>The chain mark of a double jelly.</summary>
    public SceneObject changeObject = null!;

    public PlayBlocks playBlocks = null!;
    public BlockObjectStructure blockObjectStructure = null!;

    /// <summary>The jelly's face picture, on its child "Image".</summary>
    public Picture image = null!;

    /// <summary>Played when a double jelly changes its face (template part).</summary>
    public ParticleBurst changeParticle = null!;

    /// <summary>Ends the jelly once it is caught or lost (template part).</summary>
    public SizeChanger sizeChanger = null!;

    public bool isReleased;
    public bool isCatched;

    /// <summary>Taken from the jelly object when the jelly starts, unless the template set it.</summary>
    public Animator? animator;

    private bool _isStop;

    private Animator _animator => animator ??= Object.RequireComponent<Animator>();

    private int _kind => block.gameRule?.characterFeauter ?? GameRule.JELLY_IDENTFY_NORMAL;

    /// <summary>The jelly has become the target: only now can a shot catch it.</summary>
    public void ReleaseBubble()
    {
        isReleased = true;
        if (!image.Enabled)
        {
            image.Enabled = true;
        }

        var kind = _kind;
        if (kind == GameRule.JELLY_IDENTFY_DUBBLE)
        {
            changeObject.SetActive(true);
        }
        else if (kind == GameRule.JELLY_IDENTFY_FOOL)
        {
            foolObject.SetActive(true);
        }

        if (kind == GameRule.JELLY_IDENTFY_ANGRY)
        {
            bubbleObject.SetActive(false);
            _animator.SetBool(IS_ANGRY_JELLY, true);
            _animator.Play(ANGRY_JELLY);
            return;
        }

        _animator.Play(RELEASE_BUBBLE);
    }

    /// <summary>A double jelly's first match: it becomes a normal jelly with its second face.</summary>
    public void ChangeJelly()
    {
        block.touchValue = block.addtionalValue;
        // The record keeps the face it now shows, so a jelly dropped again after one more try looks the same.
        block.imageSprite = block.addtionalSprite;
        image.Sprite = block.addtionalSprite;
        block.gameRule!.characterFeauter = GameRule.JELLY_IDENTFY_NORMAL;
        changeObject.SetActive(false);
        changeParticle.Play();
        playBlocks.BlindTouchZone();
    }

    public void CatchBlock()
    {
        _animator.Enabled = false;

        _isStop = true;
        Object.LocalScale *= 2f;
        sizeChanger.zeroTime = CAUGHT_SHRINK_SECONDS;
    }

    /// <summary>The level has ended: the jelly's animation stops where it is.</summary>
    public void HoldStill() => _animator.Enabled = false;

    public void FailZoneArrived()
    {
        _isStop = true;
        sizeChanger.zeroTime = FAILED_SHRINK_SECONDS;
    }

    /// <summary>After a mismatch the shot flies on to the hearts display and is removed there.</summary>
    public void MoveToBomb(Bomb bomb)
    {
        var mover = bomb.Object.RequireComponent<MoveToObject>();
        mover.targetObject = Engine.Find(BOMB_TARGET);
        mover.destroyTerm = 0f;
        mover.counter = 0f;
    }

    protected override void OnStarted()
    {
        animator ??= Object.GetComponent<Animator>();
        // The loop may release the first jelly before it starts; a released jelly stays visible.
        if (block.gameRule is { blind1Variable_01: > 0f } && !isReleased)
        {
            image.Enabled = false;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_isStop || blockObjectStructure.isStop)
        {
            return;
        }

        var distance = blockObjectStructure.speed * Clock.DeltaTime;
        if (isReleased && _kind == GameRule.JELLY_IDENTFY_ANGRY)
        {
            distance *= 2f;
        }

        Object.WorldPosition -= new Vector2(0f, distance);
    }

    protected override void OnTriggerMet(TriggerArea other)
    {
        if (!_isPlaying())
        {
            return;
        }

        lock (_lockd)
        {
            var bomb = other.Object.Tag == Bomb.TAG ? other.Object.GetComponent<Bomb>() : null;
            if (bomb is null || !isReleased || isCatched || bomb.isBombed)
            {
                return;
            }

            bomb.isBombed = true;
            var kind = _kind;
            var matched = kind == GameRule.JELLY_IDENTFY_FOOL ? bomb.index != block.touchValue : bomb.index == block.touchValue;
            if (!matched)
            {
                _animator.Play(BUBBLE_BOMBS);
                MoveToBomb(bomb);
                playBlocks.CatchJelly(false);
            }
            else if (kind == GameRule.JELLY_IDENTFY_DUBBLE)
            {
                bomb.Object.Destroy();
                playBlocks.soundsController?.PlaySelectBlock(true);
                ChangeJelly();
            }
            else
            {
                bomb.Object.Destroy();
                isCatched = true;
                image.Sprite = bomb.image.Sprite;
                playBlocks.CatchJelly(true);
                CatchBlock();
            }

            playBlocks.ShotEnded();
        }
    }

    protected override void OnTriggerLeft(TriggerArea other)
    {
        if (!_isPlaying())
        {
            return;
        }

        lock (_lockd)
        {
            if (isCatched || other.Object.Tag != FailZone.TAG)
            {
                return;
            }

            isCatched = true;
            FailZoneArrived();
            playBlocks.JellyArrivedFailZone();
        }
    }

    private static bool _isPlaying() => GameController.GetInstance().playZone is { isPlaying: true };
}
