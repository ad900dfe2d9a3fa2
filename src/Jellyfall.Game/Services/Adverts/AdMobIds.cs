namespace Jellyfall.Services.Adverts;

/// <summary>
/// Build settings of the advertising client: the application and ad-unit identities the service issues, and
/// the one test device every request names besides the emulator. The defaults are placeholders that the
/// local house-advert service accepts.
/// </summary>
public static class AdMobIds
{
    public const string APPLICATION_ID = "jellyfall-house-app";
    public const string BANNER_UNIT_ID = "jellyfall-house-banner";
    public const string REWARDED_UNIT_ID = "jellyfall-house-rewarded";
    public const string TEST_DEVICE_ID = "jellyfall-test-device";
}
