using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Testing;
using Jellyfall.Play.Jelly;

namespace Jellyfall.Benchmarks;

/// <summary>
/// One headless frame of an Unlimited field at steady state: ten jellies falling, a swap always animating,
/// no shot and no new jelly. Jellies that come near the fail zone are put back at the top between frames,
/// so the field never changes its make-up while it is measured.
/// </summary>
[MemoryDiagnoser]
public class PlayFrameBenchmark
{
    private PlaySession _session = null!;
    private List<BlockObject> _jellies = null!;

    [GlobalSetup]
    public void Setup()
    {
        _session = PlaySession.Open(ContractsTables.STAGE_KIND_UNLIMINT, 7);
        _session.Start();
        var loop = _session.Loop;
        _session.Loop.Tally.StartLevel(int.MaxValue);
        loop.Field.createTerm = 0.2f;
        _session.Host.RunUntil(() => loop.Field.playQueue.Count >= 9, 30);
        loop.Field.createTerm = float.MaxValue;
        _session.Host.RunFor(0.3f);
        for (var i = 0; i < 200_000; i++)
        {
            _session.Row.EventChangeBlock(i % 4, (i % 4) + 1);
        }

        _jellies = [.. loop.Field.playQueue, loop.Field.lastBlockObject!];
        _session.Host.RunFor(1f);
    }

    [Benchmark]
    public void Frame()
    {
        _session.Host.Engine.Step(HeadlessHost.FRAME);
        foreach (var jelly in _jellies)
        {
            var position = jelly.Object.LocalPosition;
            if (position.Y < -1.5f)
            {
                jelly.Object.LocalPosition = new Vector2(position.X, 4.9f);
            }
        }
    }
}
