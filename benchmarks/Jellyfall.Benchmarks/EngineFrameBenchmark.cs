/*
 * Measures what one engine step costs on a synthetic scene built in code. Setup registers Build as
 * the scene's builder, loads the scene and runs it for five seconds. Frame then steps that same
 * host again and again, so each measurement continues from the state the last one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Physics;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Sequences;
using Jellyfall.Platform.UI;
using Jellyfall.Testing.Demo;

namespace Jellyfall.Benchmarks;

/// <summary>
/// One headless frame of a busy scene: 200 objects, 20 trigger areas (10 falling through 10 bands) and
/// 10 timed sequences that wake every 0.1 s. Measured after warm-up, so it shows the steady state.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry();
        registry.Register("Busy", 0, Build);
        _host = new HeadlessHost(registry);
        _host.Load("Busy");
        _host.RunFor(5f);
    }

    [Benchmark]
    public void Frame() => _host.Engine.Step(HeadlessHost.FRAME);

    private static void Build(Jellyfall.Platform.GameEngine engine)
    {
        var world = new SceneObject("World");
        for (var column = 0; column < 10; column++)
        {
            // Columns stand 0.65 apart, wider than a band's 0.6 or twice a faller's 0.3 radius, so
            // neighbouring columns do not overlap.
            var x = -3f + column * 0.65f;
            // Start heights run from 5 down to -2.2 and speeds from 2 to 2.9, which staggers the
            // fallers instead of moving them in step.
            var faller = world.AddChild(new SceneObject("Faller" + column) { LocalPosition = new Vector2(x, 5 - column * 0.8f) });
            faller.Add(new TriggerArea { Radius = 0.3f });
            faller.Add(new FallingLoop { speed = 2f + column * 0.1f });
            faller.Add(new Picture { Size = new Vector2(60, 60) });
            var band = world.AddChild(new SceneObject("Band" + column) { LocalPosition = new Vector2(x, 0) });
            band.Add(new TriggerArea { Shape = TriggerShape.Box, Size = new Vector2(0.6f, 0.4f) });
            band.Add(new TriggerCounter());
            var ticker = band.Add(new Ticker());
            // Must be set before OnStarted runs, which reads it once; a later change starts no
            // sequence.
            ticker.Begin = true;
        }

        var canvas = SceneObject.CreateCanvas("Canvas");
        // 178 widgets, the canvas, the world and its 20 children make up the 200 objects.
        for (var i = 0; i < 178; i++)
        {
            // Rows of 18 by integer division: i = 20 gives column 2, row 1, so x = 96 and y = 100.
            var o = canvas.AddChild(new SceneObject("Widget" + i) { LocalPosition = new Vector2(20 + i % 18 * 38, 40 + i / 18 * 60) });
            o.Add(new Picture { Size = new Vector2(30, 30), RaycastTarget = false });
        }

        engine.AddRoot(world);
        engine.AddRoot(canvas);
    }

    /// <summary>A component with a sequence that wakes every 0.1 s of game time.</summary>
    private sealed class Ticker : Component
    {
        public bool Begin { get; set; }

        public int Ticks { get; private set; }

        protected override void OnStarted()
        {
            if (Begin)
            {
                StartSequence(Tick());
            }
        }

        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                yield return Wait.ForSeconds(0.1f);
                Ticks++;
            }
        }
    }
}
