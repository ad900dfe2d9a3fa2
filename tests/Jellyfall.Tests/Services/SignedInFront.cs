using Jellyfall.Platform.Services;
using Jellyfall.Platform.Storage;
using Jellyfall.Services;
using Jellyfall.Tests.Core;

namespace Jellyfall.Tests.Services;

/// <summary>A fresh process whose game-services front runs on a scripted platform, optionally signed in already.</summary>
internal sealed class SignedInFront
{
    public SignedInFront(bool signedIn = true, ISettingsStore? store = null)
    {
        ScriptedGameServices? scripted = null;
        Services = FreshProcess.Start(store: store, gameServices: d => scripted = new ScriptedGameServices(d));
        Platform = scripted!;
        Platform.IsSignedIn = signedIn;
        Front = GooglePlayServiceManager.Instance;
    }

    public PlatformServices Services { get; }

    public ScriptedGameServices Platform { get; }

    public GooglePlayServiceManager Front { get; }

    public MemoryLog Log => (MemoryLog)Services.Log;

    /// <summary>Lets every pending answer of the platform arrive.</summary>
    public void Answer() => Services.Dispatcher.Advance(10);

    public IEnumerable<string> RecordedKeys() =>
        AchievementDefinitions.ALL.Select(a => a.LocalKey).Where(AchivementManager.Instance.IsAchieved);
}
