namespace Jellyfall.AssetGen.Kit;

/// <summary>One file of the kit: its path under assets/ and how to make its bytes (run on any thread).</summary>
internal sealed record AssetFile(string Path, Func<byte[]> Make);
