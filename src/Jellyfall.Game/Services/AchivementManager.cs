using Jellyfall.Core;

namespace Jellyfall.Services;

/// <summary>
/// The device's record of the achievements the service has confirmed: one preference entry per achievement,
/// whose presence is what counts. It lives until the process ends; the entries until the store is wiped.
/// </summary>
public sealed class AchivementManager
{
    public const string ACHIEVE_BASIC_BEGINNER = "ABAB";
    public const string ACHIEVE_BASIC_MASTER = "ABAM";
    public const string ACHIEVE_CHANGE_BEGINNER = "ACAB";
    public const string ACHIEVE_CHANGE_MASTER = "ACAM";
    public const string ACHIEVE_BLIND_BEGINNER = "ABLB";
    public const string ACHIEVE_BLIND_MASTER = "ABLM";
    public const string ACHIEVE_MIXED_BEGINNER = "AMIB";
    public const string ACHIEVE_MIXED_MASTER = "AMIM";
    public const string ACHIEVE_STRONG_CHALLENGER = "ASTC";
    public const string ACHIEVE_WINNER = "AWIN";

    private const string RECORDED = "1";

    private static readonly object _lockd = new();
    private static AchivementManager? instance;

    private AchivementManager()
    {
    }

    public static AchivementManager Instance
    {
        get
        {
            lock (_lockd)
            {
                return instance ??= new AchivementManager();
            }
        }
    }

    public bool IsAchieved(string key) => HandlerTables.HasKey(key);

    /// <returns>true when the entry was written now; false, writing nothing, when it was already there.</returns>
    public bool Achieved(string key) => HandlerTables.SetStringIfAbsent(key, RECORDED);

    /// <summary>Forgets the manager, as if the process had just started. For tests.</summary>
    internal static void ResetProcessState()
    {
        lock (_lockd)
        {
            instance = null;
        }
    }
}
