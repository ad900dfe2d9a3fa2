namespace Jellyfall.Platform.Storage;

/// <summary>
/// Where the records of played levels are kept, apart from the stored settings: one text per name. A write
/// replaces the whole text at once or not at all. Names are made of lowercase letters, digits and '-'.
/// </summary>
public interface IReplayStore
{
    /// <summary>The stored names, in no particular order.</summary>
    IReadOnlyList<string> Names();

    /// <summary>The text stored under a name; null when there is none (or it cannot be read).</summary>
    string? Read(string name);

    /// <summary>Stores a text under a name, replacing what was there.</summary>
    /// <exception cref="IOException">The text could not be stored; what was there is kept.</exception>
    void Write(string name, string text);

    void Delete(string name);

    /// <summary>Writes a copy of a run to share, where the player finds it, and says where.</summary>
    /// <exception cref="IOException">The copy could not be written.</exception>
    ReplayExport Export(string name, string text);
}
