using System.Text.Json;
using System.Text.Json.Serialization;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Services;

/// <summary>
/// One account's earned achievements in its cloud folder: a small JSON file of service identifiers and the
/// time each was earned. A file that cannot be read is moved aside (".damaged") with a log line and the
/// account starts a fresh record; it is never overwritten.
/// </summary>
internal sealed partial class AchievementRecordFile
{
    public const string FILE_NAME = "achievements.json";
    public const string DAMAGED_SUFFIX = "damaged";

    private const int VERSION = 1;

    private readonly IDevLog _log;

    public AchievementRecordFile(string accountFolder, IDevLog log)
    {
        Path = System.IO.Path.Combine(accountFolder, FILE_NAME);
        _log = log;
    }

    public string Path { get; }

    /// <returns>The earned achievements; empty when there is no file yet, or it was damaged and set aside.</returns>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public Dictionary<string, DateTimeOffset> Read()
    {
        if (!File.Exists(Path))
        {
            return new Dictionary<string, DateTimeOffset>();
        }

        var bytes = File.ReadAllBytes(Path);
        try
        {
            var record = JsonSerializer.Deserialize(bytes, RecordJson.Default.Contents);
            if (record is { Version: VERSION, Earned: { } earned } && earned.Keys.All(k => k.Length > 0))
            {
                return new Dictionary<string, DateTimeOffset>(earned);
            }
        }
        catch (JsonException)
        {
        }

        var aside = AtomicFile.SetAside(Path, DAMAGED_SUFFIX);
        _log.Warning($"achievement record {Path} is damaged; kept as {aside}, and this account starts a fresh record");
        return new Dictionary<string, DateTimeOffset>();
    }

    /// <exception cref="IOException">The file cannot be written; the old one is left as it was.</exception>
    public void Write(IReadOnlyDictionary<string, DateTimeOffset> earned) =>
        AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(new Contents(VERSION, new Dictionary<string, DateTimeOffset>(earned)), RecordJson.Default.Contents));

    private sealed record Contents(int Version, Dictionary<string, DateTimeOffset>? Earned);

    // Generated at build time, so a trimmed build reads and writes the record too.
    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Contents))]
    private sealed partial class RecordJson : JsonSerializerContext;
}
