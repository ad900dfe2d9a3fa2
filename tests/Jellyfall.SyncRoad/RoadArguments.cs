using System.Globalization;

namespace Jellyfall.SyncRoad;

/// <summary>
/// A command's options: "--name value..." where every word up to the next option is one of its values, and an
/// option may be given again to add values. Each option is taken once by the command; one left over is an error.
/// </summary>
internal sealed class RoadArguments
{
    private readonly Dictionary<string, List<string>> _options = new(StringComparer.Ordinal);

    public RoadArguments(IEnumerable<string> words)
    {
        List<string>? values = null;
        foreach (var word in words)
        {
            if (word.StartsWith("--", StringComparison.Ordinal))
            {
                values = _options.TryGetValue(word, out var known) ? known : _options[word] = [];
            }
            else
            {
                (values ?? throw new UsageException($"\"{word}\" is not after an option")).Add(word);
            }
        }
    }

    /// <summary>Every value given to the option, in order; none when it was not given.</summary>
    public IReadOnlyList<string> All(string option) => _options.Remove(option, out var values) ? values : [];

    /// <summary>The one value of an option; null when it was not given.</summary>
    public string? Optional(string option) => All(option) switch
    {
        [] => null,
        [var value] => value,
        var many => throw new UsageException($"{option} takes one value, not {many.Count}"),
    };

    public string Required(string option) => Optional(option) ?? throw new UsageException($"{option} is required");

    public bool Flag(string option)
    {
        if (!_options.Remove(option, out var values))
        {
            return false;
        }

        return values.Count == 0 ? true : throw new UsageException($"{option} takes no value");
    }

    public int? OptionalInt(string option) => Optional(option) is { } text
        ? int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : throw new UsageException($"{option} is a whole number, not \"{text}\"")
        : null;

    /// <summary>The device options every game command takes.</summary>
    public DeviceArguments Device() => new(
        Path.GetFullPath(Required("--data-dir")), Path.GetFullPath(Required("--cloud-dir")), Required("--account"), OptionalInt("--seed") ?? DeviceArguments.DEFAULT_SEED);

    /// <summary>Call when the command has taken its options: any other is refused.</summary>
    public void NothingElse()
    {
        if (_options.Count > 0)
        {
            throw new UsageException($"unknown option {string.Join(", ", _options.Keys)}");
        }
    }
}
