namespace Jellyfall.Platform.Services;

/// <summary>The device language as the game sees it: Korean, or anything else (English texts).</summary>
public enum DeviceLanguage
{
    English,
    Korean,
}
