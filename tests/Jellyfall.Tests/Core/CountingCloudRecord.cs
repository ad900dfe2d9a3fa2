using Jellyfall.Core;

namespace Jellyfall.Tests.Core;

/// <summary>Stands in for the cloud record and counts the calls the root forwards to it.</summary>
internal sealed class CountingCloudRecord : ICloudRecord
{
    public int Saves { get; private set; }

    public int Loads { get; private set; }

    public void SaveToClould() => Saves++;

    public void LoadFromClould() => Loads++;
}
