using Jellyfall.Desktop.Diagnostics;
using Jellyfall.Desktop.Fonts;
using Jellyfall.Desktop.Services.Adverts;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Window;

/// <summary>Everything the window needs to run a scene: the services, the scenes, the fonts and the run's options.</summary>
internal sealed record WindowSetup
{
    public required PlatformServices Services { get; init; }

    public required SceneRegistry Scenes { get; init; }

    public required string StartScene { get; init; }

    public required FontFiles Fonts { get; init; }

    public required IDevLog Log { get; init; }

    public required string AssetsFolder { get; init; }

    /// <summary>The window's size at the end of the last run, if known; fitted to the display before use.</summary>
    public (int Width, int Height)? RememberedSize { get; init; }

    public string? ScreenshotFile { get; init; }

    /// <summary>The advert banner, drawn in a strip above the canvas; none leaves no strip.</summary>
    public HouseBanner? Banner { get; init; }

    public double? ExitAfterSeconds { get; init; }

    /// <summary>Tells whether a failure in a frame stops play, and what to show then; other failures end the run as crashes.</summary>
    public Func<Exception, PlayStop?>? StopPlay { get; init; }

    /// <summary>Draws every frame, changed or not: a picture to compare the usual drawing with.</summary>
    public bool DrawEveryFrame { get; init; }

    /// <summary>Checks now and then that the cached layers show what drawing afresh shows (see <see cref="LayerCheck"/>).</summary>
    public bool CheckLayers { get; init; }

    /// <summary>Checks now and then that faded outlined texts change nothing around them (see <see cref="FadeCheck"/>).</summary>
    public bool CheckFades { get; init; }

    /// <summary>Counts the run's cost for --stats; null when nobody asked.</summary>
    public RunStats? Stats { get; init; }
}
