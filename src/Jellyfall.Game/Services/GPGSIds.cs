namespace Jellyfall.Services;

/// <summary>
/// Build settings of the game-services client: the application identity and the identifiers of the ten
/// achievements, as the service issues them. The defaults are placeholders that the local desktop service accepts.
/// </summary>
public static class GPGSIds
{
    public const string APPLICATION_ID = "jellyfall-local";

    public const string achievement_basicbeginner = "achievement_basicbeginner";
    public const string achievement_basicmaster = "achievement_basicmaster";
    public const string achievement_changebeginner = "achievement_changebeginner";
    public const string achievement_changemaster = "achievement_changemaster";
    public const string achievement_blindbeginner = "achievement_blindbeginner";
    public const string achievement_blindmaster = "achievement_blindmaster";
    public const string achievement_mixedbeginner = "achievement_mixedbeginner";
    public const string achievement_mixedmaster = "achievement_mixedmaster";
    public const string achievement_strongchallenger = "achievement_strongchallenger";
    public const string achievement_winner = "achievement_winner";
}
