namespace Jellyfall.Assets;

/// <summary>The white symbols drawn for round buttons.</summary>
public enum ButtonIcon
{
    Back,
    Close,
    Home,
    Next,
    Pause,
    Play,
    Retry,
    Music,
    Sound,
    Settings,
    Trophy,
}
