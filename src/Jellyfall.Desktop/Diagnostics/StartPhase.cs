namespace Jellyfall.Desktop.Diagnostics;

/// <summary>
/// The steps of a start that --stats times, in the order a start reaches them. The blank window reaches only
/// the window's own steps (<see cref="WindowCreated"/>, <see cref="DeviceReady"/>, <see cref="ContentLoaded"/>).
/// </summary>
internal enum StartPhase
{
    /// <summary>The command line was read and the run began.</summary>
    OptionsRead,

    /// <summary>fontconfig named the fonts.</summary>
    FontsFound,

    /// <summary>The work beside the window was done: the settings file checked, the services made, the game booted.</summary>
    StartWorkDone,

    /// <summary>SDL was up and the window made (not yet shown).</summary>
    WindowCreated,

    /// <summary>The graphics device was made.</summary>
    DeviceReady,

    /// <summary>The first scene was loaded with what draws it.</summary>
    ContentLoaded,
}
