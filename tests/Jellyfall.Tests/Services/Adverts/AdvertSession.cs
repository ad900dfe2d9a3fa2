using Jellyfall.Core;
using Jellyfall.Platform.Headless;
using Jellyfall.Platform.Scene;
using Jellyfall.Platform.Services;
using Jellyfall.Platform.UI;
using Jellyfall.Scenes;
using Jellyfall.Scenes.Adverts;
using Jellyfall.Services.Adverts;
using Jellyfall.Testing;

namespace Jellyfall.Tests.Services.Adverts;

/// <summary>
/// The main scene in the headless host on a scripted advertising platform, with a player at the advert button.
/// Waits are stepped in frames of whole binary fractions, so "99 seconds after the press" is exactly that.
/// </summary>
internal sealed class AdvertSession
{
    private const float LONG_FRAME = 0.25f;
    private const float TAP_FRAME = 0.125f;

    private AdvertSession(HeadlessHost host, ScriptedAdvertising ads, GiftRandom random, MovableLocalClock clock)
    {
        Host = host;
        Ads = ads;
        Random = random;
        LocalClock = clock;
    }

    public HeadlessHost Host { get; }

    public ScriptedAdvertising Ads { get; }

    public GiftRandom Random { get; }

    public MovableLocalClock LocalClock { get; }

    public static string Popup => "/" + RewardAdBuilder.POPUP_LAYER + "/" + AdResultPopupBuilder.NAME;

    public string Button => Host.Engine.FindByName(RewardAdBuilder.BUTTON_NAME)!.Path;

    public string ButtonText => Host.TextOf(Button + "/Time");

    public bool ButtonReady => Host.Get<Button>(Button).Interactable;

    public ResourceObject Resources => GameController.GetInstance().resourceHandler.GetResourcObject();

    public MemoryLog Log => (MemoryLog)Host.Services.Log;

    /// <param name="script">Sets up the platform before the front first asks it for anything.</param>
    public static AdvertSession Open(Action<ScriptedAdvertising>? script = null)
    {
        ScriptedAdvertising? ads = null;
        var random = new GiftRandom(5);
        var clock = new MovableLocalClock();
        var services = FreshProcess.Start(advertising: d => ads = new ScriptedAdvertising(d), random: random, localClock: clock);
        script?.Invoke(ads!);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Load(SceneNames.MAIN_ZONE);
        host.RunFor(1);
        return new AdvertSession(host, ads!, random, clock);
    }

    /// <summary>Touches the advert button as a finger does: down for one frame, up.</summary>
    public void PressAdvertButton() => TapAt(Button);

    public void TapAt(string path)
    {
        var at = Host.CentreOf(path);
        Host.Engine.Input.PointerDown(at);
        Host.Step(1, TAP_FRAME);
        Host.Engine.Input.PointerUp(at);
        Host.Step(1, TAP_FRAME);
    }

    /// <summary>Steps until exactly <paramref name="seconds"/> have passed since the last press of the advert button.</summary>
    public void WaitUntilSincePress(double seconds)
    {
        var front = AdMobManager.Instance;
        var left = seconds - (front.Now - front.interstitialAdOldTime!.Value);
        var whole = (int)Math.Floor(left / LONG_FRAME);
        Host.Step(whole, LONG_FRAME);
        var rest = (float)(left - whole * (double)LONG_FRAME);
        if (rest > 0)
        {
            Host.Step(1, rest);
        }
    }

    /// <summary>Steps long enough for any scripted answer, posted now, to arrive.</summary>
    public void LetServicesAnswer() => Host.Step(4, LONG_FRAME);
}
