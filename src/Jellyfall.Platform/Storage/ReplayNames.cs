namespace Jellyfall.Platform.Storage;

/// <summary>The names a replay store takes: safe as a file name on every system, never a path.</summary>
public static class ReplayNames
{
    public const int MAX_LENGTH = 80;

    public static bool IsValid(string? name) =>
        name is { Length: > 0 and <= MAX_LENGTH }
        && name.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-');

    /// <exception cref="ArgumentException">The name is not one a replay store takes.</exception>
    public static string Require(string name) =>
        IsValid(name) ? name : throw new ArgumentException($"\"{name}\" is not a replay name.", nameof(name));
}
