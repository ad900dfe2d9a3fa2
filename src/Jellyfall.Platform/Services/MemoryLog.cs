namespace Jellyfall.Platform.Services;

/// <summary>Keeps log lines in memory so tests can read them.</summary>
public sealed class MemoryLog : IDevLog
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Info(string message) => _lines.Add("info: " + message);

    public void Warning(string message) => _lines.Add("warning: " + message);

    /// <summary>Lets the lines so far go, for a long run that reads none of them.</summary>
    public void Clear() => _lines.Clear();

    public bool Contains(string fragment) => _lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));
}
