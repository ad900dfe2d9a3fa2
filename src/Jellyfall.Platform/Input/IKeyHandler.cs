namespace Jellyfall.Platform.Input;

/// <summary>
/// Key presses for a component: every shown, enabled one that implements it hears each press once, in the
/// order the keys went down, during the frame's input phase.
/// </summary>
public interface IKeyHandler
{
    void OnKeyPressed(GameKey key);
}
