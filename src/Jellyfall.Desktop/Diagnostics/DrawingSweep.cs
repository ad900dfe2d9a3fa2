using System.Reflection;
using Jellyfall.Platform.Animation;
using Jellyfall.Platform.Scene;

namespace Jellyfall.Desktop.Diagnostics;

/// <summary>
/// Changes one drawn property every few frames, each in a cell of its own, logs each change, holds the last
/// picture past the window's once-a-second refresh and quits.
/// </summary>
internal sealed class DrawingSweep : Component
{
    /// <summary>Frames before the first change: the first frames are drawn whole anyway.</summary>
    private const int SETTLE_FRAMES = 30;

    private const int FRAMES_PER_STEP = 3;

    /// <summary>Frames kept after the last change: more than the window's refresh, which draws and checks a still picture.</summary>
    private const int HOLD_FRAMES = 90;

    private int _frames;

    public IReadOnlyList<Step> Steps { get; init; } = [];

    protected override void OnFrame()
    {
        _frames++;
        var step = (_frames - SETTLE_FRAMES) / FRAMES_PER_STEP;
        if (_frames < SETTLE_FRAMES || (_frames - SETTLE_FRAMES) % FRAMES_PER_STEP != 0)
        {
            return;
        }

        if (step < Steps.Count)
        {
            var (name, component, property) = Steps[step];
            // A burst is drawn only while it plays.
            (component as ParticleBurst)?.Play();
            DrawnProperties.Change(component, property);
            Engine.Services.Log.Info($"drawing sweep: {name} changed");
        }
        else if (step == Steps.Count + HOLD_FRAMES / FRAMES_PER_STEP)
        {
            Engine.Services.Log.Info($"drawing sweep: done, {Steps.Count} properties changed");
            Engine.Services.Quit();
        }
    }

    /// <summary>A cell: the component and which of its properties to change.</summary>
    public readonly record struct Step(string Name, Component Component, PropertyInfo Property);
}
