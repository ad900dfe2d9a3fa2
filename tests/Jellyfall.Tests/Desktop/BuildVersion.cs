using System.Reflection;

namespace Jellyfall.Tests.Desktop;

/// <summary>The version this test assembly was stamped with: the build's one version, without its commit.</summary>
internal static class BuildVersion
{
    public static string OfThisBuild() =>
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];
}
