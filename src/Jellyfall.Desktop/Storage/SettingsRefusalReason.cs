namespace Jellyfall.Desktop.Storage;

/// <summary>Why a settings file was refused; each cause has its own advice and exit code.</summary>
public enum SettingsRefusalReason
{
    /// <summary>Not a sound settings database, or a companion file beside it that is not ours.</summary>
    Damaged,

    /// <summary>A folder, or a link to nothing, where the file should be.</summary>
    NotAFile,

    /// <summary>The file or its folder cannot be written.</summary>
    NotWritable,

    /// <summary>Another program holds a lock on the file.</summary>
    Locked,

    /// <summary>The disk has no room left.</summary>
    DiskFull,

    /// <summary>Missing, empty or without a game, in a data folder where a game was played.</summary>
    Lost,
}
