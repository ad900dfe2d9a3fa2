namespace Jellyfall.Records;

/// <summary>The play scene's buttons whose presses are moves of a run, by their place in the scene.</summary>
public static class RunButtons
{
    private const string ROOT = "/Canvas_Layer7/Root/";

    public static readonly IReadOnlySet<string> Paths = new HashSet<string>(StringComparer.Ordinal)
    {
        ROOT + "Menu/PauseButton",
        ROOT + "PopupPause/Panel/ResumeButton",
        ROOT + "ItemZone/RedCube",
        ROOT + "ItemZone/GreenCube",
        ROOT + "PopupFail/Panel/OneMoreButton",
        ROOT + "PopupUnlimitFail/Panel/OneMoreButton",
        ROOT + "PopupAlert/Panel/OkButton",
    };
}
