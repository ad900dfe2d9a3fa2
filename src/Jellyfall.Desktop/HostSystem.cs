namespace Jellyfall.Desktop;

/// <summary>The operating systems the game is built for; each keeps files and fonts in its own places.</summary>
internal enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}
