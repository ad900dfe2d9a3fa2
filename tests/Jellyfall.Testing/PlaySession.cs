using System.Globalization;
using System.Numerics;
using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;
using Jellyfall.Play.AnswerRow;
using Jellyfall.Play.Flow;
using Jellyfall.Play.Items;
using Jellyfall.Play.Jelly;
using Jellyfall.Play.JellyQueue;
using Jellyfall.Play.Loop;
using Jellyfall.Play.Results;
using Jellyfall.Scenes;
using Jellyfall.Scenes.PlayScene;

namespace Jellyfall.Testing;

/// <summary>
/// The play scene in the headless host with a player at it: opens a level, presses Start, and touches
/// answer boxes on the screen the way a player who remembers the faces would.
/// </summary>
public sealed class PlaySession
{
    public const string ROOT = "/Canvas_Layer7/Root";

    private PlaySession(HeadlessHost host)
    {
        Host = host;
        var canvas = host.Find("/Canvas_Layer7");
        Zone = canvas.RequireComponent<PlayZone>();
        Loop = host.Find("/Field/PlayBlocks").RequireComponent<PlayBlocks>();
        Row = host.Find(ROOT + "/TouchZone").RequireComponent<TouchZone>();
        Menu = host.Find(ROOT + "/Menu").RequireComponent<Menu>();
        Items = host.Find(ROOT + "/ItemZone").RequireComponent<ItemZone>();
    }

    public HeadlessHost Host { get; }

    public PlayZone Zone { get; }

    public PlayBlocks Loop { get; }

    public TouchZone Row { get; }

    public Menu Menu { get; }

    public ItemZone Items { get; }

    public static GameController Root => GameController.GetInstance();

    /// <summary>A fresh process on the play scene of <paramref name="kind"/> at <paramref name="level"/>, start popup shown.</summary>
    /// <param name="gameServices">Makes the game-services platform; by default the offline one.</param>
    public static PlaySession Open(string kind, int level, int seed = 7, Action<GameController>? prepare = null,
        DeviceLanguage language = DeviceLanguage.English, Func<MainThreadDispatcher, IGameServices>? gameServices = null)
    {
        var services = FreshProcess.Start(seed, language: language, gameServices: gameServices);
        prepare?.Invoke(Root);
        Root.SetEnviremont(ConstantEnviroment.CURRENT_STAGE_KEY, kind);
        Root.SetEnviremont(ConstantEnviroment.CURRENT_PLAY_LEVEL, level.ToString(CultureInfo.InvariantCulture));
        var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Load(SceneNames.PLAY_ZONE);
        host.Step();
        return new PlaySession(host);
    }

    /// <summary>The player at a play scene that the menus have just opened in <paramref name="host"/>.</summary>
    public static PlaySession OnScene(HeadlessHost host) => new(host);

    /// <summary>Presses Start and waits until the first jelly is the target and boxes are covered.</summary>
    public void Start(Action<Block>? shapeJellies = null)
    {
        Host.Tap(ROOT + "/PopupStart/Panel/StartButton");
        if (shapeJellies is not null)
        {
            // The queue is dealt at the press; the first jelly drops only after the intro.
            foreach (var block in Loop.Field.determinBlockQueue)
            {
                shapeJellies(block);
            }
        }

        if (!WaitForTarget())
        {
            throw new InvalidOperationException("the first jelly did not become the target after the intro");
        }
    }

    public bool IsShown(string popup) => Host.IsShown(ROOT + "/" + popup);

    public BlockObject? Target => Loop.Field.lastBlockObject;

    public IEnumerable<BoxSelector> Boxes => Enumerable.Range(0, 5).Select(Row.GetTouchBlock);

    public IEnumerable<BoxSelector> CoveredBoxes => Boxes.Where(b => b.isTouchable);

    public bool LevelOver => IsShown("PopupSuccess") || IsShown("PopupFail") || IsShown("PopupUnlimitFail");

    /// <summary>Waits until there is a released target that a touch can shoot at.</summary>
    public bool WaitForTarget(float maxSeconds = 20) =>
        Host.RunUntil(() => LevelOver || (Target is { isReleased: true, isCatched: false } && Loop.Field.enableTouchBlock && CoveredBoxes.Any()), maxSeconds);

    /// <summary>The covered box a player who remembers the faces picks for the target: its face, or for a jelly
    /// marked X any other covered box.</summary>
    public BoxSelector RightBox()
    {
        var target = Target ?? throw new InvalidOperationException("no target jelly");
        var face = target.image.Sprite;
        return target.foolObject.ActiveSelf
            ? CoveredBoxes.First(b => b.jellyImage.Sprite != face)
            : Boxes.Single(b => b.jellyImage.Sprite == face);
    }

    /// <summary>A covered box that does not catch the target.</summary>
    public BoxSelector WrongBox()
    {
        var right = RightBox();
        var target = Target!;
        return target.foolObject.ActiveSelf
            ? Boxes.Single(b => b.jellyImage.Sprite == target.image.Sprite)
            : CoveredBoxes.First(b => b != right);
    }

    /// <summary>Touches a box where it stands on the screen and waits for the shot to be judged.</summary>
    public void Touch(BoxSelector box)
    {
        Host.Tap(box.Object.LayoutPosition);
        Host.RunUntil(() => Loop.Field.enableTouchBlock, 3);
        Host.Step(2);
    }

    public void TouchRight() => Touch(RightBox());

    public void TouchWrong() => Touch(WrongBox());

    /// <summary>Catches every jelly until a result popup shows; false if none showed in time.</summary>
    public bool PlayPerfectly(float maxSeconds = 120)
    {
        var deadline = Host.Engine.Clock.UnscaledTime + maxSeconds;
        while (!LevelOver && Host.Engine.Clock.UnscaledTime < deadline)
        {
            if (WaitForTarget(5) && !LevelOver)
            {
                TouchRight();
            }
        }

        return LevelOver;
    }

    public void Tap(string pathBelowRoot) => Host.Tap(ROOT + "/" + pathBelowRoot);

    public string Text(string pathBelowRoot) => Host.TextOf(ROOT + "/" + pathBelowRoot);

    public Vector2 BoxPosition(int index) => Row.GetTouchBlock(index).Object.LocalPosition;
}
