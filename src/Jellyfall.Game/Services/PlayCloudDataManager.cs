using System.Text;

namespace Jellyfall.Services;

/// <summary>
/// The saved-game front: writes one text to, and reads one text from, the signed-in account's saved game
/// "vellobo_data" (and, for the start-up sync, the conflicting versions a sync tool left beside it). It knows
/// nothing of what the text holds. One lives in each scene, on the object "PlayGameCloudData"; a scene change
/// ends it with any load it was running. A load refuses to start while any transfer is in flight; a save that
/// comes during a load waits until the load has read the cloud, so the load still delivers the cloud's text and
/// the save is not lost.
/// </summary>
public sealed partial class PlayCloudDataManager : Component
{
    public const string OBJECT_NAME = "PlayGameCloudData";
    public const string m_saveFileName = "vellobo_data";
    public const string LOADING = "Loading game progress from the cloud.";
    public const string NO_DATA = "No Data saved to the cloud";
    public const string OPEN_ERROR = "Error opening Saved Game";
    public const string SAVE_ERROR = "Error Saving";
    public const string RESOLVE_ERROR = "Error resolving Saved Game";
    public const string FAIL_LOGIN = "Fail Login";
    public const string HELD_BACK = "cloud save held back: the cloud holds progress this device has not seen; the choice dialog offers it at the next start";

    private const SavedGameConflictPolicy CONFLICT_POLICY = SavedGameConflictPolicy.LongestPlayedTime;

    private static PlayCloudDataManager? instance;

    /// <summary>The text last read from the cloud; null until a read brought bytes.</summary>
    public string? loadedData;

    private int _transfers;

    /// <summary>The manager of the open scene; null in a scene built without one.</summary>
    public static PlayCloudDataManager? Instance => instance is { Object.IsDestroyed: false } live ? live : null;

    /// <summary>Busy: a load, a save or a resolution is in flight.</summary>
    public bool isProcessing => _transfers > 0;

    public bool isAuthenticated => GooglePlayServiceManager.Instance.isAuthenticated;

    private ISavedGames SavedGames => Engine.Services.SavedGames;

    private IDevLog Log => Engine.Services.Log;

    public static byte[] StringToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string BytesToString(byte[] bytes) => new UTF8Encoding(false, true).GetString(bytes);

    /// <summary>Sets the game-services client up with saved games on and makes it the active platform.</summary>
    public void InitiatePlayGames() => GooglePlayServiceManager.Instance.Initialize();

    /// <summary>Asks the service to sign the user in; a failure is only logged.</summary>
    public void Login() => GooglePlayServiceManager.Instance.Login(signedIn =>
    {
        if (!signedIn)
        {
            Log.Info(FAIL_LOGIN);
        }
    });

    /// <summary>
    /// Writes <paramref name="dataToSave"/> to the saved game; nothing when nobody is signed in. The result is only
    /// logged, and heard by <paramref name="afterCommit"/> when the commit succeeded.
    /// </summary>
    /// <param name="mayReplace">
    /// When given, the saved game is read first and written only if this answers true for its text (null when it holds none).
    /// </param>
    public void SaveToCloud(string dataToSave, Func<string?, bool>? mayReplace = null, Action? afterCommit = null)
    {
        if (!isAuthenticated)
        {
            return;
        }

        if (_loadInFlight)
        {
            // The newest record is the one worth writing.
            _saveAfterLoad = new PendingSave(dataToSave, mayReplace, afterCommit);
            return;
        }

        _transfers++;
        SavedGames.Open(m_saveFileName, CONFLICT_POLICY, (status, game) =>
        {
            if (status != SavedGameStatus.Success)
            {
                Log.Warning(OPEN_ERROR + status);
                _transfers--;
            }
            else if (mayReplace is null)
            {
                Commit(game!, dataToSave, afterCommit);
            }
            else
            {
                SavedGames.Read(game!, (read, bytes) => CommitIfAllowed(game!, read, bytes, dataToSave, mayReplace, afterCommit));
            }
        });
    }

    /// <summary>Ends a conflict: <paramref name="chosen"/> becomes the saved game and the other versions are kept aside.</summary>
    /// <param name="done">Hears whether the service did it.</param>
    /// <returns>false, doing nothing, when nobody is signed in.</returns>
    public bool ResolveConflict(SavedGameHandle game, SavedGameHandle chosen, Action<bool> done)
    {
        if (!isAuthenticated)
        {
            return false;
        }

        _transfers++;
        SavedGames.Resolve(game, chosen, (status, _) =>
        {
            if (status != SavedGameStatus.Success)
            {
                Log.Warning(RESOLVE_ERROR + status);
            }

            _transfers--;
            done(status == SavedGameStatus.Success);
        });
        return true;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStarted() => InitiatePlayGames();

    protected override void OnRemoved()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void CommitIfAllowed(SavedGameHandle game, SavedGameStatus read, byte[]? bytes, string dataToSave, Func<string?, bool> mayReplace, Action? afterCommit)
    {
        if (read != SavedGameStatus.Success || !TryDecode(bytes, out var current))
        {
            Log.Warning(SAVE_ERROR + (read == SavedGameStatus.Success ? SavedGameStatus.ServiceError : read));
            _transfers--;
        }
        else if (!mayReplace(current))
        {
            Log.Warning(HELD_BACK);
            _transfers--;
        }
        else
        {
            Commit(game, dataToSave, afterCommit);
        }
    }

    private void Commit(SavedGameHandle game, string dataToSave, Action? afterCommit) =>
        SavedGames.Commit(game, StringToBytes(dataToSave), (committed, _) =>
        {
            _transfers--;
            if (committed != SavedGameStatus.Success)
            {
                Log.Warning(SAVE_ERROR + committed);
                return;
            }

            afterCommit?.Invoke();
        });

    private sealed record PendingSave(string Text, Func<string?, bool>? MayReplace, Action? AfterCommit);
}
