using System.Globalization;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.UI;

namespace Jellyfall.Desktop.Services.Adverts;

/// <summary>
/// Plays the house video overlay on the unscaled clock: turns through the stage kinds, counts the seconds down,
/// and ends it watched at zero, or early by the close button or the back key. The overlay goes when it ends.
/// </summary>
internal sealed class HouseVideoPlayer : Component
{
    public const double LENGTH_SECONDS = 5;

    public Text countdown = null!;
    public Picture emblem = null!;
    public Text line = null!;
    public string rewardIn = "";
    public IReadOnlyList<string> lines = [];
    public Action<bool> ended = _ => { };

    private double _played;
    private bool _over;

    public double SecondsLeft => Math.Max(0, LENGTH_SECONDS - _played);

    /// <summary>The close button: the video ends unwatched.</summary>
    public void CloseEarly() => End(watched: false);

    protected override void OnStarted() => Show();

    protected override void OnFrame()
    {
        _played += Clock.UnscaledDeltaTime;
        if (_played >= LENGTH_SECONDS)
        {
            End(watched: true);
            return;
        }

        Show();
    }

    private void Show()
    {
        var slide = (int)(_played / LENGTH_SECONDS * HouseSlides.StageEmblems.Count) % HouseSlides.StageEmblems.Count;
        emblem.Sprite = HouseSlides.StageEmblems[slide];
        line.Value = lines[slide];
        countdown.Value = string.Format(CultureInfo.InvariantCulture, rewardIn, (int)Math.Ceiling(SecondsLeft));
    }

    private void End(bool watched)
    {
        if (_over)
        {
            return;
        }

        _over = true;
        Object.Destroy();
        ended(watched);
    }
}
