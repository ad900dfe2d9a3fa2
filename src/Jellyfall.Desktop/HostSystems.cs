namespace Jellyfall.Desktop;

/// <summary>Which <see cref="HostSystem"/> this process runs on.</summary>
internal static class HostSystems
{
    public static HostSystem Current =>
        OperatingSystem.IsWindows() ? HostSystem.Windows
        : OperatingSystem.IsMacOS() ? HostSystem.MacOS
        : HostSystem.Linux;
}
