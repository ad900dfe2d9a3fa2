namespace Jellyfall.Platform.Services.Adverts;

/// <summary>What an advert is asked for with: the devices that must be served test adverts only.</summary>
public sealed record AdRequest(IReadOnlyList<string> TestDevices)
{
    /// <summary>The name every emulator goes by.</summary>
    public const string TEST_DEVICE_SIMULATOR = "SIMULATOR";
}
