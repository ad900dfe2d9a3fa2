namespace Jellyfall.Records;

/// <summary>What a player did in a run, as the game took it (not which device made it).</summary>
public enum RunMove
{
    /// <summary>A touch on answer box <see cref="RunInput.Box"/>.</summary>
    Box,

    /// <summary>A press of the play scene's button at <see cref="RunInput.Button"/> (items, pause, popups).</summary>
    Button,

    /// <summary>The back key reached the play scene.</summary>
    Back,

    /// <summary>The app left or came back to the screen, between two frames.</summary>
    AppPause,
}
