/*
 * Sets how Text aligns its lines sideways.
 */
namespace Jellyfall.Platform.UI;

public enum TextAlignment
{
    /// <summary>
    /// Zero value, matching Text's initial Alignment.
    /// </summary>
    Centre,
    Left,
    Right,
}
