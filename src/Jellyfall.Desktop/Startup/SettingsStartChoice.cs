namespace Jellyfall.Desktop.Startup;

/// <summary>What a start does with the settings file it finds, as the command line asked.</summary>
internal enum SettingsStartChoice
{
    /// <summary>Use it if it passes every check.</summary>
    AsFound,

    /// <summary>Put the newest backup in place first, moving the current file aside (--restore-backup).</summary>
    RestoreBackup,

    /// <summary>Move the file and its backups aside and start a new game (--new-game).</summary>
    NewGame,
}
