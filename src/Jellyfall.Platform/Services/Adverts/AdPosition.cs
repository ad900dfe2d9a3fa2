/*
 * Names the screen edge a caller of CreateBanner asks for.
 */
namespace Jellyfall.Platform.Services.Adverts;

public enum AdPosition
{
    Top,
    Bottom,
}
