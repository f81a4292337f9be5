/*
 * Decides at sign-in whether the local file or the cloud archive becomes the game in play.
 * ReadUserDataAsync prepares the cloud and reads the file instead when that fails;
 * UsePreparedCloudSaveAsync weighs both payloads against the baseline and the unsynced flag in
 * CloudSyncMarks. Reading a copy also sets m_saveStorage, so the choice of copy decides where
 * later writes go. The request number is compared again after a wait, so that an overtaken sign-in
 * is dropped.
 */
namespace Quenmark.Game;

// Choosing, after a sign-in, which copy to play on; the player is asked only when both have moved.
public sealed partial class CloudSaveCoordinator
{
    /// <summary>
    /// With a baseline, both sides must have left it: if it stands for payload A, local B and cloud
    /// C conflict, but local B and cloud A do not. Without one nothing tells which copy is newer,
    /// so differing copies conflict once the file has content or unsynced writes.
    /// </summary>
    public static bool IsConflict(
        bool cloudHasArchive, string? cloudPayload, string? localPayload, string baseline, bool localHasUnsyncedWrites)
    {
        if (!cloudHasArchive || (cloudPayload ?? "") == (localPayload ?? ""))
            return false;

        return baseline.Length > 0
            ? localHasUnsyncedWrites && CloudSyncMarks.PayloadHash(cloudPayload) != baseline
            : localHasUnsyncedWrites || !string.IsNullOrEmpty(localPayload);
    }

    public static bool PreferLocalSave(bool cloudHasArchive, bool localHasContent, bool localHasUnsyncedWrites) =>
        localHasUnsyncedWrites || (localHasContent && !cloudHasArchive);

    public async Task ReadUserDataAsync(string? userID)
    {
        var request = ++m_readRequest;
        if (string.IsNullOrEmpty(userID))
        {
            ReadFromLocalStorage(userID);
            return;
        }

        var isPrepared = m_yorrinCloudStorage.IsAvailable()
            && await m_yorrinCloudStorage.PrepareAsync(DataPersistenceManager.KeyOf(userID));
        // During the wait another read may have begun, or the SDK may have moved to a different
        // user.
        if (request != m_readRequest || GameManager.Instance.GetYorrinSDKWrapper().GetUserID() != userID)
            return;

        if (isPrepared)
            await UsePreparedCloudSaveAsync(userID, request);
        else
            ReadFromLocalStorage(userID);
    }

    private static bool IsUsable(SaveDataReadStatus status) =>
        status is SaveDataReadStatus.NotFound or SaveDataReadStatus.Valid;

    private SaveDataReadStatus ReadFromStorage(ISaveStorage storage, string? userID)
    {
        m_saveStorage = storage;
        return m_manager.ReadFromStorage(storage, userID);
    }

    private SaveDataReadStatus ReadFromLocalStorage(string? userID) =>
        ReadFromStorage(m_localStorage ?? m_saveStorage, userID);

    private async Task UsePreparedCloudSaveAsync(string userID, int request)
    {
        var key = DataPersistenceManager.KeyOf(userID);
        var cloudPayload = m_yorrinCloudStorage.GetString(key);
        var isFlagged = CloudSyncMarks.HasUnsyncedLocalWrites(key);
        if (m_localStorage?.IsAvailable() != true || ReadLocal(key) is not { } localPayload)
        {
            // A flagged file may hold the only copy of some progress, readable again tomorrow.
            if (isFlagged && m_localStorage is not null)
                ReadFromLocalStorage(userID);
            else
                UseCloudOverLocal(userID, key);
            return;
        }

        var baseline = CloudSyncMarks.Baseline(key);
        // A flagged file whose content is back at the baseline holds nothing new to upload.
        var isUnsynced = isFlagged && CloudSyncMarks.PayloadHash(localPayload) != baseline;
        // A baseline without an archive means the two sides agreed before, so the missing archive
        // counts as a cloud state: an unchanged file gives way to it instead of being uploaded
        // again.
        var isCloudKnown = m_yorrinCloudStorage.HasArchive || baseline.Length > 0;
        // A payload that cannot be summarised skips the prompt and falls to the second branch.
        // That branch acts inside its condition: when the file is preferred, UseLocalOverCloud
        // runs there, and the cloud is taken only if the file proves unusable and an archive
        // exists.
        if (IsConflict(isCloudKnown, cloudPayload, localPayload, baseline, isUnsynced)
            && TryDescribeConflict(key, cloudPayload, localPayload) is { } conflict)
        {
            var choice = await AskPlayerAsync(conflict);
            if (request != m_readRequest || m_yorrinCloudStorage.PreparedKey != key)
                return;

            if (ReadLocal(key) != localPayload || m_yorrinCloudStorage.GetString(key) != cloudPayload)
            {
                Log.Warning(
                    "[DataPersistence] A save copy changed while the conflict prompt was open; both copies are kept.");
                choice = CloudSaveConflictChoice.Undecided;
            }

            ApplyConflictChoice(choice, userID, key);
        }
        else if (!PreferLocalSave(isCloudKnown, localPayload.Length > 0, isUnsynced)
            || (!UseLocalOverCloud(userID, key) && m_yorrinCloudStorage.HasArchive))
        {
            UseCloudOverLocal(userID, key);
        }
    }

    private CloudSaveConflict? TryDescribeConflict(string key, string cloudPayload, string localPayload)
    {
        DateTime localTime = default;
        var hasLocalTime =
            m_localStorage is PersistentFileStorage file && file.TryGetLastWriteTimeUtc(key, out localTime);
        var hasCloudTime = m_yorrinCloudStorage.TryGetArchiveModifiedTimeUtc(out var cloudTime);
        return SaveSnapshotSummary.TryCreate(localPayload, hasLocalTime, localTime, out var localCopy)
            && SaveSnapshotSummary.TryCreate(cloudPayload, hasCloudTime, cloudTime, out var cloudCopy)
            ? new CloudSaveConflict(localCopy, cloudCopy)
            : null;
    }

    private async Task<CloudSaveConflictChoice> AskPlayerAsync(CloudSaveConflict conflict)
    {
        try
        {
            if (m_conflictResolver?.ResolveAsync(conflict) is { } answer)
                return await answer;
        }
        catch (Exception error)
        {
            Log.Warning("[DataPersistence] The save conflict prompt failed; both copies are kept: " + error.Message);
        }

        return CloudSaveConflictChoice.Undecided;
    }

    private void ApplyConflictChoice(CloudSaveConflictChoice choice, string userID, string key)
    {
        if (choice == CloudSaveConflictChoice.KeepCloud)
        {
            UseCloudOverLocal(userID, key);
        }
        else if (choice != CloudSaveConflictChoice.KeepLocal || !UseLocalOverCloud(userID, key))
        {
            // The flag and the baseline stay untouched, so copies that still differ can raise the
            // conflict again at the next sign-in.
            Log.Warning("[DataPersistence] Save conflict left unresolved; using the local copy without syncing.");
            ReadFromLocalStorage(userID);
        }
    }

    private void UseCloudOverLocal(string userID, string key)
    {
        // An unusable cloud copy sends play, and with it later writes, back to the file. A usable
        // one is acknowledged only after the file holds it too; if that write fails, the old marks
        // stay.
        if (!IsUsable(ReadFromStorage(m_yorrinCloudStorage, userID)))
        {
            if (m_localStorage is not null)
                ReadFromLocalStorage(userID);
        }
        else if (WriteLocalMirror(key, m_manager.LastReadPayload ?? ""))
        {
            CloudSyncMarks.AcknowledgeLocalSnapshot(key, m_manager.LastReadPayload);
        }
    }

    private bool UseLocalOverCloud(string userID, string key)
    {
        if (!IsUsable(ReadFromLocalStorage(userID)))
            return false;

        // Flagged before the upload is queued, so that the file counts as unsynced until the cloud
        // confirms it. The local read above made the file the current storage, hence the switch
        // back to the cloud below.
        CloudSyncMarks.MarkLocalUnsynced(key);
        m_yorrinCloudStorage.SetString(key, m_manager.LastReadPayload);
        m_saveStorage = m_yorrinCloudStorage;
        ConfirmCloudSnapshotAsync(key, m_manager.LastReadPayload, m_readRequest).Forget();
        return true;
    }
}
