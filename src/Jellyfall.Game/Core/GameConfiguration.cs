namespace Jellyfall.Core;

/// <summary>
/// Build settings of the game. A plain class rather than a record so that printing it never shows
/// the key phrase.
/// </summary>
public sealed class GameConfiguration
{
    public const string DEFAULT_KEY_PHRASE = "jfall07";

    public GameConfiguration(string keyPhrase = DEFAULT_KEY_PHRASE)
    {
        ArgumentNullException.ThrowIfNull(keyPhrase);
        KeyPhrase = keyPhrase;
    }

    /// <summary>The phrase every text entry of the preference store is encrypted with. Never log it.</summary>
    public string KeyPhrase { get; }
}
