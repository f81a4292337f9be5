/*
 * Routes the save manager's writes and deletions between a local file and the cloud, and keeps
 * track in CloudSyncMarks of whether the two agree. TryWriteStorage writes the file, flags the key
 * and hands the payload to the cloud; ConfirmCloudSnapshotAsync clears the flag later, once both
 * copies hold that payload. m_saveStorage is the storage in use, and it moves to the file when the
 * cloud is unavailable, when a session ends or when only the cloud half of a deletion worked.
 * SetLocalStorage must come before the first write that is to be mirrored, because without a local
 * storage the mirror step counts as done.
 */
namespace Quenmark.Game;

/// <summary>
/// Stands between the save manager and its two copies: every write reaches the local file before the cloud.
/// </summary>
public sealed partial class CloudSaveCoordinator(DataPersistenceManager manager, YorrinCloudSaveStorage cloud)
{
    private readonly DataPersistenceManager m_manager = manager;
    private readonly YorrinCloudSaveStorage m_yorrinCloudStorage = cloud;
    private ISaveStorage? m_localStorage;
    private ISaveStorage m_saveStorage = cloud;
    private ICloudSaveConflictResolver? m_conflictResolver;

    // Work that has waited drops its result when a sign-in or sign-out has raised this meanwhile.
    private int m_readRequest;

    public ISaveStorage CurrentStorage => m_saveStorage;

    public int ReadRequest => m_readRequest;

    public string LocalDirectory => DataPersistenceManager.DirectoryOf(m_saveStorage, m_localStorage);

    public static bool DeleteFromStorage(ISaveStorage storage, string key, bool acknowledge)
    {
        try
        {
            if (!storage.Remove(key))
                return false;

            if (acknowledge)
                CloudSyncMarks.AcknowledgeLocalSnapshot(key, "");
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"[DataPersistence] Delete failed for key '{key}': {error.Message}");
            return false;
        }
    }

    public void SetLocalStorage(ISaveStorage? storage) => m_localStorage = storage;

    public void SetConflictResolver(ICloudSaveConflictResolver? resolver) => m_conflictResolver = resolver;

    public bool IsCurrent(string key, int request) =>
        m_manager.IsAlive() && request == m_readRequest && key == m_manager.CurrentDataKey;

    /// <summary>The storage for the next access, falling back from the cloud to the local file.</summary>
    public ISaveStorage? ResolveStorage(ISaveStorage? current)
    {
        var candidate = m_saveStorage ?? current;
        if (candidate?.IsAvailable() == true)
            return candidate;
        // The fallback runs one way, from the cloud to the file, and is stored, so later accesses
        // stay on the file until something selects the cloud again. An unavailable file gives
        // null.
        if (candidate != m_yorrinCloudStorage || m_localStorage?.IsAvailable() != true)
            return null;
        return m_saveStorage = m_localStorage;
    }

    public bool TryWriteStorage(ISaveStorage storage, string key, string data, out string? error)
    {
        if (storage != m_yorrinCloudStorage)
        {
            if (storage.TryWrite(key, data, out error))
                CloudSyncMarks.MarkLocalUnsynced(key);
            return error is null;
        }

        if (!WriteLocalMirror(key, data))
        {
            error = "The local save mirror could not be written; the cloud upload was not queued.";
            return false;
        }

        // Marked first: whatever becomes of the upload, the file now holds something the cloud has not confirmed.
        CloudSyncMarks.MarkLocalUnsynced(key);
        // The confirmation is not awaited: a true result means that the cloud storage accepted the
        // write, not that the upload has finished.
        if (storage.TryWrite(key, data, out error))
            ConfirmCloudSnapshotAsync(key, data, m_readRequest).Forget();
        return error is null;
    }

    /// <summary>
    /// The local copy goes only once the cloud copy has gone, or the next sign-in would bring it back.
    /// </summary>
    public async Task<bool> DeleteSaveAsync(string key)
    {
        var request = m_readRequest;
        var isCloudGone = await DeleteCloudSaveAsync(key);
        if (!IsCurrent(key, request))
            return false;

        var isLocalGone = isCloudGone && (m_localStorage is null || DeleteFromStorage(m_localStorage, key, false));
        if (isLocalGone)
        {
            CloudSyncMarks.AcknowledgeLocalSnapshot(key, "");
            return true;
        }

        Log.Warning($"[DataPersistence] Save deletion failed (cloud={isCloudGone}, local={isLocalGone}).");
        // The file still exists but its cloud copy is gone, so play continues on the file, with
        // the sync marks unchanged.
        if (isCloudGone)
            m_saveStorage = m_localStorage ?? m_saveStorage;
        return false;
    }

    public async Task EndCloudSessionAsync()
    {
        // Raised first, so that waiting sign-ins and deletions give up while the confirmation
        // below, which takes the new number, still counts as current. The confirmation must
        // precede EndSessionAsync, as it waits for queued uploads.
        m_readRequest++;
        await ConfirmCurrentSnapshotAsync();
        await m_yorrinCloudStorage.EndSessionAsync();
        m_saveStorage = m_localStorage ?? m_saveStorage;
    }

    public async Task FlushAsync()
    {
        try
        {
            if (m_yorrinCloudStorage.IsPrepared)
                await ConfirmCurrentSnapshotAsync();
        }
        catch (Exception error)
        {
            Log.Warning("[DataPersistence] Cloud save flush failed: " + error.Message);
        }
    }

    private async Task<bool> DeleteCloudSaveAsync(string key)
    {
        // The deletion needs the cloud prepared for this very key, so another prepared key is
        // replaced first.
        if (m_yorrinCloudStorage.IsAvailable() && m_yorrinCloudStorage.PreparedKey != key)
            await m_yorrinCloudStorage.PrepareAsync(key);
        if (m_yorrinCloudStorage.IsPrepared)
            return await m_yorrinCloudStorage.TryDeleteAsync(key);

        Log.Warning($"[DataPersistence] The cloud save for key '{key}' could not be reached for deletion.");
        return false;
    }

    private Task ConfirmCurrentSnapshotAsync() =>
        ConfirmCloudSnapshotAsync(m_manager.CurrentDataKey, ReadLocalSnapshot(m_manager.CurrentDataKey), m_readRequest);

    /// <summary>Once the queue has run out, marks the key as synced if both copies still hold this payload.</summary>
    private async Task ConfirmCloudSnapshotAsync(string key, string? payload, int request)
    {
        // Null means that the file could not be read or that the key is no longer the current one,
        // which leaves nothing to compare.
        if (payload is null)
            return;

        try
        {
            await m_yorrinCloudStorage.TryFlushAsync();
            // Newer writes may have arrived during the wait. If A is written and then B, the
            // confirmation of A finds B in the file and leaves the flag for B's own confirmation
            // to clear.
            if (IsCurrent(key, request) && ReadLocalSnapshot(key) == payload
                && m_yorrinCloudStorage.IsPayloadConfirmed(key, payload))
                CloudSyncMarks.AcknowledgeLocalSnapshot(key, payload);
        }
        catch (Exception error)
        {
            Log.Warning("[DataPersistence] Cloud snapshot confirmation failed: " + error.Message);
        }
    }

    private string? ReadLocalSnapshot(string key) => key == m_manager.CurrentDataKey ? ReadLocal(key) : null;

    private string? ReadLocal(string key) =>
        m_localStorage is not null && m_localStorage.TryRead(key, out var payload, out _) ? payload : null;

    private bool WriteLocalMirror(string key, string data)
    {
        // With no local storage, or no key to write under, there is nothing to mirror, and true
        // lets the cloud write go ahead.
        if (m_localStorage is null || key.Length == 0)
            return true;
        // Identical content is not written again, but only where the storage is an
        // IReliableSaveStorageReader; with another storage a matching read is not taken as proof.
        if (m_localStorage is IReliableSaveStorageReader && ReadLocal(key) == data)
            return true;
        if (m_localStorage.TryWrite(key, data, out _))
            return true;

        Log.Warning($"[DataPersistence] The local save mirror could not be written for key '{key}'.");
        return false;
    }
}
