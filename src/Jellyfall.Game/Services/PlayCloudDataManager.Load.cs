using System.Text;

namespace Jellyfall.Services;

/// <summary>The load sequence: open the saved game, read it (and each conflicting version a manual open lists), then deliver.</summary>
public sealed partial class PlayCloudDataManager
{
    private bool _loadInFlight;
    private bool _loadFailed;
    private readonly List<CloudSavedVersion> _loaded = new();
    private readonly Queue<SavedGameHandle> _toRead = new();
    private PendingSave? _saveAfterLoad;

    /// <param name="afterLoadAction">Hears the downloaded text, or null when the cloud holds none.</param>
    /// <param name="afterFailure">Called instead when the saved game could not be opened or read.</param>
    /// <returns>false, doing nothing, when nobody is signed in or a transfer is in flight.</returns>
    public bool LoadFromCloudAsync(Action<string?> afterLoadAction, Action? afterFailure = null) =>
        StartLoad(CONFLICT_POLICY, versions => afterLoadAction(versions[0].Text), afterFailure);

    /// <summary>
    /// Like <see cref="LoadFromCloudAsync"/>, but delivers every version: the saved game first, then the conflicting
    /// versions a sync tool left beside it. A conflicting version that cannot be read is left out, with a warning.
    /// </summary>
    public bool LoadVersionsAsync(Action<IReadOnlyList<CloudSavedVersion>> afterLoad, Action? afterFailure = null) =>
        StartLoad(SavedGameConflictPolicy.Manual, afterLoad, afterFailure);

    private bool StartLoad(SavedGameConflictPolicy policy, Action<IReadOnlyList<CloudSavedVersion>> afterLoad, Action? afterFailure)
    {
        if (!isAuthenticated || isProcessing)
        {
            return false;
        }

        StartSequence(LoadFromCloudRoutin(policy, afterLoad, afterFailure));
        return true;
    }

    private IEnumerator<Wait> LoadFromCloudRoutin(SavedGameConflictPolicy policy, Action<IReadOnlyList<CloudSavedVersion>> loadAction, Action? afterFailure)
    {
        _transfers++;
        _loadInFlight = true;
        _loadFailed = false;
        _loaded.Clear();
        _toRead.Clear();
        Log.Info(LOADING);
        SavedGames.Open(m_saveFileName, policy, OnLoadOpened);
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
            loadAction(_loaded.ToList());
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

        _toRead.Enqueue(game!);
        foreach (var version in game!.Conflicts)
        {
            _toRead.Enqueue(version);
        }

        SavedGames.Read(_toRead.Peek(), OnLoadRead);
    }

    private void OnLoadRead(SavedGameStatus status, byte[]? bytes)
    {
        var version = _toRead.Dequeue();
        var isSavedGame = version.Version is null;
        if (status != SavedGameStatus.Success || !TryDecode(bytes, out var text))
        {
            Log.Warning(status != SavedGameStatus.Success ? SAVE_ERROR + status : $"the saved game {version.Version ?? m_saveFileName} is not UTF-8 text; it was not used");
            if (isSavedGame)
            {
                EndLoad(failed: true);
                return;
            }
        }
        else
        {
            if (isSavedGame && text is null)
            {
                Log.Info(NO_DATA);
            }

            if (isSavedGame && text is not null)
            {
                loadedData = text;
            }

            _loaded.Add(new CloudSavedVersion(version, text));
        }

        if (_toRead.Count > 0)
        {
            SavedGames.Read(_toRead.Peek(), OnLoadRead);
            return;
        }

        EndLoad(failed: false);
    }

    /// <param name="text">The decoded text; null when there were no bytes.</param>
    /// <returns>false when the bytes are not UTF-8 text.</returns>
    private static bool TryDecode(byte[]? bytes, out string? text)
    {
        text = null;
        if (bytes is not { Length: > 0 })
        {
            return true;
        }

        try
        {
            text = BytesToString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    private void EndLoad(bool failed)
    {
        _loadFailed = failed;
        _loadInFlight = false;
        _transfers--;
        if (_saveAfterLoad is { } waiting)
        {
            _saveAfterLoad = null;
            SaveToCloud(waiting.Text, waiting.MayReplace, waiting.AfterCommit);
        }
    }
}
