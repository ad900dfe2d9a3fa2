using Jellyfall.Core;
using Jellyfall.Platform.Input;
using Jellyfall.Play.Replays;
using Jellyfall.Records;

namespace Jellyfall.Testing;

/// <summary>
/// A player who does anything: plays a level of a random stage kind with random items, touching boxes,
/// items and keys at random frames, pausing, leaving the app, taking one more try, and leaving with home,
/// retry or by the scene going away. Gives the run its play scene recorded. The same seed makes the same run.
/// </summary>
public sealed class RandomRunPlayer
{
    public static readonly string[] Kinds =
    [
        ContractsTables.STAGE_KIND_BASIC, ContractsTables.STAGE_KIND_CHANGE, ContractsTables.STAGE_KIND_BLIND1,
        ContractsTables.STAGE_KIND_MIXED, ContractsTables.STAGE_KIND_UNLIMINT,
    ];

    private readonly Random _dice;
    private readonly PlaySession _session;
    private readonly RunRecorder _recorder;
    private Vector2? _held;

    public RandomRunPlayer(int seed, int maxSeconds = 40)
    {
        _dice = new Random(seed);
        MaxFrames = maxSeconds * 60;
        var kind = Kinds[_dice.Next(Kinds.Length)];
        // Basic's first level is the guided one, which is not recorded.
        var level = kind == ContractsTables.STAGE_KIND_UNLIMINT ? LevelChoice.UNLIMITED_LEVEL : _dice.Next(kind == ContractsTables.STAGE_KIND_BASIC ? 2 : 1, 16);
        var start = new RunStart(_dice.Next(1, 4), _dice.Next(0, 4), _dice.Next(0, 4), _dice.Next(0, 3), 1, _dice.Next(0, 3), _dice.Next(0, 4));
        _session = PlaySession.Open(kind, level, seed, prepare: root => RunStartSetter.Apply(root.resourceHandler, start));
        _recorder = _session.Host.Find(PlaySession.ROOT).RequireComponent<RunRecorder>();
    }

    public int MaxFrames { get; }

    /// <summary>Plays until the run ends, and gives the run as it was kept.</summary>
    public RunRecord Play()
    {
        var host = _session.Host;
        _session.Tap("PopupStart/Panel/StartButton");
        for (var frame = 0; frame < MaxFrames && _recorder.LastKept is null; frame++)
        {
            Act();
            host.Step();
        }

        if (_recorder.LastKept is null)
        {
            // Out of time: the scene goes away under the run, as when the window closes.
            host.Load(SceneNames.MAIN_ZONE);
        }

        return _recorder.LastKept ?? throw new InvalidOperationException("the run was not kept");
    }

    private void Act()
    {
        var input = _session.Host.Engine.Input;
        if (_held is Vector2 at)
        {
            input.PointerUp(at);
            _held = null;
            return;
        }

        var roll = _dice.NextDouble();
        if (_session.LevelOver)
        {
            if (roll < 0.02)
            {
                var popup = _session.IsShown("PopupSuccess") ? "PopupSuccess" : _session.IsShown("PopupFail") ? "PopupFail" : "PopupUnlimitFail";
                var choice = _dice.Next(4);
                Touch(popup + "/Panel/" + (choice switch { 0 => "HomeButton", 1 => "RetryButton", _ when popup == "PopupSuccess" => "NextButton", _ => "OneMoreButton" }));
            }

            return;
        }

        switch (roll)
        {
            case < 0.035:
                Touch(_session.Row.GetTouchBlock(_dice.Next(5)).Object.LayoutPosition);
                break;
            case < 0.04:
                input.KeyPressed(GameKey.Slot1 + _dice.Next(5));
                break;
            case < 0.043:
                Touch("ItemZone/" + (_dice.Next(2) == 0 ? "RedCube" : "GreenCube"));
                break;
            case < 0.046:
                Touch(_session.IsShown("PopupPause") ? "PopupPause/Panel/ResumeButton" : "Menu/PauseButton");
                break;
            case < 0.047:
                input.KeyPressed(GameKey.Pause);
                break;
            case < 0.048:
                input.PressBack();
                break;
            case < 0.049:
                _session.Host.PauseApp();
                _session.Host.ResumeApp();
                break;
            case < 0.0495:
                Touch(_session.IsShown("PopupPause") ? "PopupPause/Panel/RetryButton" : "PopupAlert/Panel/OkButton");
                break;
            case < 0.0497 when _session.IsShown("PopupPause"):
                Touch("PopupPause/Panel/HomeButton");
                break;
        }
    }

    private void Touch(string pathBelowRoot)
    {
        if (_session.Host.IsShown(PlaySession.ROOT + "/" + pathBelowRoot))
        {
            Touch(_session.Host.CentreOf(PlaySession.ROOT + "/" + pathBelowRoot));
        }
    }

    private void Touch(Vector2 at)
    {
        _session.Host.Engine.Input.PointerDown(at);
        _held = at;
    }
}
