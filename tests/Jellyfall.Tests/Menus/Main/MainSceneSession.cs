using System.Numerics;
using Jellyfall.Core;
using Jellyfall.Menus.Carousel;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes;
using Jellyfall.Tests.Core;

namespace Jellyfall.Tests.Menus.Main;

/// <summary>A fresh process with the main scene open, and the player's moves on its carousel.</summary>
public sealed class MainSceneSession
{
    public const string CAROUSEL = "/Canvas/StagesPage/Carousel";
    public const string ROW = CAROUSEL + "/Row";

    /// <summary>A point on the carousel above the cards' enter controls, where a finger starts a drag.</summary>
    public static readonly Vector2 DragStart = new(500, 640);

    public MainSceneSession(string? lastKind = null, DeviceLanguage language = DeviceLanguage.English, Action<GameController>? progress = null,
        Func<MainThreadDispatcher, IGameServices>? gameServices = null)
    {
        Services = FreshProcess.Start(language: language, gameServices: gameServices);
        Root = GameController.GetInstance();
        progress?.Invoke(Root);
        if (lastKind is not null)
        {
            LevelChoice.SetKind(lastKind);
        }

        Services.QuitRequested += () => Quits++;
        Host = new HeadlessHost(GameScenes.CreateRegistry(), Services);
        Host.Load(SceneNames.MAIN_ZONE);
        Host.Step();
    }

    public PlatformServices Services { get; }

    /// <summary>How many times the game asked the host to quit.</summary>
    public int Quits { get; private set; }

    public GameController Root { get; }

    public HeadlessHost Host { get; }

    public MainZoneSelectTouchEvent Carousel => Host.Get<MainZoneSelectTouchEvent>(CAROUSEL);

    public ScrollView Scroll => Host.Get<ScrollView>(CAROUSEL);

    public float RowX => Host.Find(ROW).LocalPosition.X;

    public float MarkScale(int panel) => Host.Find($"/Canvas/StagesPage/Navigator/Mark{panel}").LocalScale.X;

    /// <summary>
    /// Drags the row by <paramref name="dx"/> in whole moves of at most 10 units a frame, holds still so the
    /// finger's speed falls away, and lets go.
    /// </summary>
    public void DragRowBy(int dx)
    {
        var x = (int)DragStart.X;
        Host.Press(DragStart);
        var moved = 0;
        while (moved != dx)
        {
            moved += Math.Clamp(dx - moved, -10, 10);
            Host.MoveTo(new Vector2(x + moved, DragStart.Y));
        }

        Host.Step(20);
        Host.Release(new Vector2(x + dx, DragStart.Y));
    }

    /// <summary>A fast swipe: big moves every frame, let go while the finger still moves.</summary>
    public void Fling(int dx, int frames = 5)
    {
        Host.Press(DragStart);
        for (var i = 1; i <= frames; i++)
        {
            Host.MoveTo(DragStart + new Vector2(dx * i / frames, 0));
        }

        Host.Release(DragStart + new Vector2(dx, 0));
    }

    /// <summary>Moves one panel at a time until <paramref name="panel"/> is centred and the row has come to rest.</summary>
    public void ShowPanel(int panel)
    {
        while (Carousel.CenteredPanel != panel)
        {
            Carousel.MovePanel(panel - Carousel.CenteredPanel);
            Host.RunFor(0.5f);
        }

        Host.RunFor(0.5f);
    }

    public void TapEnter(string panel) => Host.Tap($"{ROW}/{panel}/Enter");
}
