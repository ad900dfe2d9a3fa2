namespace Jellyfall.Platform.Animation;

/// <summary>What a track drives on its target object.</summary>
public enum TrackProperty
{
    Position,
    Scale,
    /// <summary>The object's opacity; only the X of the key values is used.</summary>
    Opacity,
}
