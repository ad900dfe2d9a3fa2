using BenchmarkDotNet.Attributes;
using Jellyfall.Core;
using Jellyfall.Menus.Carousel;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Scenes;
using Jellyfall.Testing;

namespace Jellyfall.Benchmarks;

/// <summary>
/// One headless frame of the main scene with the carousel gliding to its last panel and the tips strip
/// playing; with <see cref="CountUp"/>, the store's star count-up runs too (restarted as soon as it ends, so
/// its start is part of the measured cost). The row is put back between frames before the glide arrives, so
/// the glide never ends while it is measured.
/// </summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmark
{
    /// <summary>The count-up lasts 0.18 s: eleven frames.</summary>
    private const int COUNT_UP_FRAMES = 11;

    private HeadlessHost _host = null!;
    private SceneObject _row = null!;
    private ResourceHandler _resources = null!;
    private int _frame;

    [Params(false, true)]
    public bool CountUp { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameScenes.CreateRegistry(), FreshProcess.Start());
        _host.Load(SceneNames.MAIN_ZONE);
        _host.Step();

        // Both pages at once, so the store's count-up runs beside the carousel.
        _host.Find("/Canvas/StorePage").SetActive(CountUp);
        _row = _host.Find("/Canvas/StagesPage/Carousel/Row");
        _resources = GameController.GetInstance().resourceHandler;
        _host.RunFor(5f);
        var carousel = _host.Get<MainZoneSelectTouchEvent>("/Canvas/StagesPage/Carousel");
        for (var panel = 0; panel < 5; panel++)
        {
            carousel.MovePanel(+1);
        }

        _host.RunFor(0.2f);
    }

    [Benchmark]
    public void Frame()
    {
        if (CountUp && _frame++ % COUNT_UP_FRAMES == 0)
        {
            _resources.AddDiamond(50);
        }

        _host.Engine.Step(HeadlessHost.FRAME);
        if (_row.LocalPosition.X < -1800)
        {
            _row.LocalPosition = new System.Numerics.Vector2(-300, _row.LocalPosition.Y);
        }
    }
}
