using System.Text;

namespace Jellyfall.Services;

/// <summary>
/// The saved-game front: writes one text to, and reads one text from, the signed-in account's saved game
/// "vellobo_data". It knows nothing of what the text holds. One lives in each scene, on the object
/// "PlayGameCloudData"; a scene change ends it with any load it was running.
/// A load refuses to start while any transfer is in flight; a save that comes during a load waits until the
/// load has read the cloud, so the load still delivers the cloud's text and the save is not lost.
/// </summary>
public sealed class PlayCloudDataManager : Component
{
    public const string OBJECT_NAME = "PlayGameCloudData";
    public const string m_saveFileName = "vellobo_data";
    public const string LOADING = "Loading game progress from the cloud.";
    public const string NO_DATA = "No Data saved to the cloud";
    public const string OPEN_ERROR = "Error opening Saved Game";
    public const string SAVE_ERROR = "Error Saving";

    private const SavedGameConflictPolicy CONFLICT_POLICY = SavedGameConflictPolicy.LongestPlayedTime;

    private static PlayCloudDataManager? instance;

    /// <summary>The text last read from the cloud; null until a read brought bytes.</summary>
    public string? loadedData;

    private int _transfers;
    private bool _loadInFlight;
    private bool _loadFailed;
    private string? _loadText;
    private string? _saveAfterLoad;

    /// <summary>The manager of the open scene; null in a scene built without one.</summary>
    public static PlayCloudDataManager? Instance => instance is { Object.IsDestroyed: false } live ? live : null;

    /// <summary>Busy: a load or a save is in flight.</summary>
    public bool isProcessing => _transfers > 0;

    public bool isAuthenticated => GooglePlayServiceManager.Instance.isAuthenticated;

    private ISavedGames SavedGames => Engine.Services.SavedGames;

    private IDevLog Log => Engine.Services.Log;

    public static byte[] StringToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string BytesToString(byte[] bytes) => new UTF8Encoding(false, true).GetString(bytes);

    /// <param name="afterLoadAction">Hears the downloaded text, or null when the cloud holds none.</param>
    /// <param name="afterFailure">Called instead when the saved game could not be opened or read.</param>
    /// <returns>false, doing nothing, when nobody is signed in or a transfer is in flight.</returns>
    public bool LoadFromCloudAsync(Action<string?> afterLoadAction, Action? afterFailure = null)
    {
        if (!isAuthenticated || isProcessing)
        {
            return false;
        }

        StartSequence(LoadFromCloudRoutin(afterLoadAction, afterFailure));
        return true;
    }

    /// <summary>Writes <paramref name="dataToSave"/> to the saved game; nothing when nobody is signed in. The result is only logged.</summary>
    public void SaveToCloud(string dataToSave)
    {
        if (!isAuthenticated)
        {
            return;
        }

        if (_loadInFlight)
        {
            // The newest record is the one worth writing.
            _saveAfterLoad = dataToSave;
            return;
        }

        _transfers++;
        SavedGames.Open(m_saveFileName, CONFLICT_POLICY, (status, game) =>
        {
            if (status != SavedGameStatus.Success)
            {
                Log.Warning(OPEN_ERROR + status);
                _transfers--;
                return;
            }

            SavedGames.Commit(game!, StringToBytes(dataToSave), (committed, _) =>
            {
                if (committed != SavedGameStatus.Success)
                {
                    Log.Warning(SAVE_ERROR + committed);
                }

                _transfers--;
            });
        });
    }

    protected override void OnCreated() => instance = this;

    protected override void OnRemoved()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private IEnumerator<Wait> LoadFromCloudRoutin(Action<string?> loadAction, Action? afterFailure)
    {
        _transfers++;
        _loadInFlight = true;
        _loadFailed = false;
        _loadText = null;
        Log.Info(LOADING);
        SavedGames.Open(m_saveFileName, CONFLICT_POLICY, OnLoadOpened);
        while (_loadInFlight)
        {
            yield return Wait.NextFrame;
        }

        if (_loadFailed)
        {
            afterFailure?.Invoke();
        }
        else
        {
            loadAction(_loadText);
        }
    }

    private void OnLoadOpened(SavedGameStatus status, SavedGameHandle? game)
    {
        if (status != SavedGameStatus.Success)
        {
            Log.Warning(OPEN_ERROR + status);
            EndLoad(failed: true);
            return;
        }

        SavedGames.Read(game!, OnLoadRead);
    }

    private void OnLoadRead(SavedGameStatus status, byte[]? bytes)
    {
        if (status != SavedGameStatus.Success)
        {
            Log.Warning(SAVE_ERROR + status);
            EndLoad(failed: true);
            return;
        }

        if (bytes is not { Length: > 0 })
        {
            Log.Info(NO_DATA);
        }
        else
        {
            try
            {
                _loadText = loadedData = BytesToString(bytes);
            }
            catch (DecoderFallbackException)
            {
                Log.Warning("the saved game is not UTF-8 text; it was not used");
                EndLoad(failed: true);
                return;
            }
        }

        EndLoad(failed: false);
    }

    private void EndLoad(bool failed)
    {
        _loadFailed = failed;
        _loadInFlight = false;
        _transfers--;
        if (_saveAfterLoad is { } waiting)
        {
            _saveAfterLoad = null;
            SaveToCloud(waiting);
        }
    }
}
