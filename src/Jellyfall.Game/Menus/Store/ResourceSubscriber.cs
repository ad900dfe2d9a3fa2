using System.Globalization;
using Jellyfall.Core;

namespace Jellyfall.Menus.Store;

/// <summary>
/// Shows the stars, the three item counts and the hearts, redrawn on every resource change. A gain of stars
/// counts up over 0.18 s; a loss is shown at once.
/// </summary>
public sealed class ResourceSubscriber : Component
{
    public const int COUNT_UP_STEPS = 10;
    public const float COUNT_UP_STEP_SECONDS = 0.02f;

    public Text DiaCount = null!;
    public Text BlockRedCount = null!;
    public Text BlockYellowCount = null!;
    public Text BlockGreenCount = null!;

    /// <summary>The heart icons in order; the first as many as the player holds are shown.</summary>
    public SceneObject[] Hearts = [];

    private Sequence? _countUp;
    private int _countTarget;

    public void ChangedResource(ResourceObject ro)
    {
        // Subscriptions are never removed: a display whose scene was left must stay silent.
        if (Object.IsDestroyed || Object.Engine is null)
        {
            return;
        }

        BlockRedCount.Value = _format(ro.itemSkull);
        BlockYellowCount.Value = _format(ro.itemMeat);
        BlockGreenCount.Value = _format(ro.itemSnow);

        // A newer change replaces a running count-up, which would otherwise end on its older total.
        StopSequence(_countUp);
        _countUp = null;
        var shown = _shownStars();
        if (shown < ro.Diamond && Object.ActiveInHierarchy)
        {
            _countTarget = ro.Diamond;
            _countUp = StartSequence(PlusDiamondAnimation(ro.Diamond - shown, ro.Diamond));
        }
        else
        {
            DiaCount.Value = _format(ro.Diamond);
        }

        for (var i = 0; i < Hearts.Length && i < ro.Heart; i++)
        {
            Hearts[i].SetActive(true);
        }
    }

    public IEnumerator<Wait> PlusDiamondAnimation(int value, int count)
    {
        var step = value / COUNT_UP_STEPS;
        for (var i = 0; i < COUNT_UP_STEPS - 1; i++)
        {
            DiaCount.Value = _format(_shownStars() + step);
            yield return Wait.ForSeconds(COUNT_UP_STEP_SECONDS);
        }

        DiaCount.Value = _format(count);
    }

    protected override void OnStarted()
    {
        var resources = GameController.GetInstance().resourceHandler;
        resources.ChangePublisher.Add(ChangedResource);
        resources.Publish();
    }

    /// <summary>Hiding stops a count-up midway; the total it was heading for is shown instead.</summary>
    protected override void OnDisabled()
    {
        if (_countUp is { IsRunning: true })
        {
            DiaCount.Value = _format(_countTarget);
            _countUp = null;
        }
    }

    private int _shownStars() => int.Parse(DiaCount.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static string _format(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
