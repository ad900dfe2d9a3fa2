namespace Jellyfall.Platform.Services.Adverts;

/// <summary>Banner sizes; a smart banner spans the screen's width.</summary>
public enum AdSize
{
    SmartBanner,
}
