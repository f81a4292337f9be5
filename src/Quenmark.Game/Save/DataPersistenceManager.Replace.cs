/*
 * Replaces or removes a whole save and checks the result against the storage instead of relying on
 * the call's success alone. An import reads the destination again, writes, reads back, compares
 * and finally loads the save the ordinary way; when a step after the first check fails, the
 * earlier content is put back. A delete drops the held record first, blocks writes, and then waits
 * for the storage. Both finish by setting the read status, which decides whether WriteData may
 * write later.
 */
namespace Quenmark.Game;

// Importing a whole save and deleting one; either leaves the storage in a known state whatever fails.
public sealed partial class DataPersistenceManager
{
    /// <summary>
    /// Only a read that found nothing, or nothing usable, permits an import; after a storage error
    /// a good save may still be there. HasGameData is needed as well, because the status stays
    /// NotFound when the first record of a new game is written.
    /// </summary>
    public bool CanImportGameData =>
        IsPersistenceReady && !HasGameData()
        && m_currentReadStatus is SaveDataReadStatus.NotFound or SaveDataReadStatus.Invalid;

    public bool TryImportGameData(GameData? migratedData, out string? error)
    {
        if (!CanImportGameData || GetStorage() is not { } storage)
            error = "The active full-game save storage is not ready for import.";
        else if (HasGameData())
            error = "A full-game save already exists.";
        else if (migratedData is null)
            error = "The migrated save is empty.";
        else
            error = Import(storage, migratedData);
        return error is null;
    }

    public async Task<bool> DeleteCurrentSaveAsync()
    {
        // Remembered before the wait, so that the code after it can tell whether the user, the
        // coordinator or the read request has changed.
        var key = m_dataKey;
        var coordinator = m_cloudSaveCoordinator;
        var request = coordinator?.ReadRequest ?? 0;
        if (key.Length == 0)
            return false;

        var storage = GetStorage();
        if (storage is null && coordinator is null)
            return false;

        DropGameData();
        ForgetLevelProgress();
        // Stays set after a successful delete, so that a late autosave cannot bring the save back.
        // The next read with a usable storage lowers it, and so does ResetGameData.
        m_suppressWritesUntilRead = true;
        m_isWaitingLoadGame = false;

        var isDeleted = coordinator is null
            ? CloudSaveCoordinator.DeleteFromStorage(m_localStorage ?? storage!, key, acknowledge: true)
            : await coordinator.DeleteSaveAsync(key);

        // The held state may belong to another user by now, so it must not be marked as deleted or
        // read again here.
        if (!this.IsAlive() || key != m_dataKey)
            return false;
        if (coordinator is not null && (coordinator != m_cloudSaveCoordinator || !coordinator.IsCurrent(key, request)))
            return false;

        if (!isDeleted)
        {
            // The save may still exist, so it is read back into memory, which also permits writing
            // again once a storage is found.
            ReadCurrentKeyData(out _);
            return false;
        }

        m_currentReadStatus = SaveDataReadStatus.NotFound;
        m_lastReadPayload = "";
        RaiseSavingRead();
        return true;
    }

    /// <summary>Returns what went wrong, or null.</summary>
    private string? Import(ISaveStorage storage, GameData migratedData)
    {
        // The earlier text is needed for going back, and has to be fetched before the write
        // replaces it.
        if (!TryReadStorage(storage, out var originalData, out var error))
            return "The destination save could not be checked: " + error;

        // Unusable text may be overwritten only if it is still the text that was read. Had another
        // device stored something since, the two would differ and the import would stop.
        var isKnownInvalid = m_currentReadStatus == SaveDataReadStatus.Invalid && originalData == m_lastReadPayload;
        if (originalData.Length > 0 && !isKnownInvalid)
            return "A full-game save appeared before import.";

        try
        {
            error = WriteAndVerify(storage, GameDataDemoMigrator.Serialize(migratedData));
        }
        catch (Exception exception)
        {
            error = "The imported save could not be committed: " + exception.Message;
            Log.Error($"[DataPersistence] Demo save import failed: {exception}");
        }

        // Loading through the ordinary read sets the held record and the status, and tells the
        // listeners.
        if (error is null && ReadCurrentKeyData(out error) && HasGameData())
            return null;

        RestoreDestinationAfterFailedImport(storage, originalData);
        return error ?? "The imported save could not be reloaded.";
    }

    private string? WriteAndVerify(ISaveStorage storage, string payload)
    {
        if (!TryWriteStorage(storage, payload, out var error))
            return "The imported save could not be written: " + error;
        if (!TryReadStorage(storage, out var written, out error))
            return "The imported save could not be read back: " + error;
        // The text must come back exactly as written; parsing alone would accept a different but
        // valid save.
        if (written != payload)
            return "The imported save did not pass write verification.";
        return GameDataJson.TryParse(
            written) is null ? "The imported save could not be deserialized after writing." : null;
    }

    private void RestoreDestinationAfterFailedImport(ISaveStorage storage, string originalData)
    {
        // The failed import may already have been loaded, and must not remain the held record.
        DropGameData();
        if (originalData.Length == 0 ? RemoveUnverifiedImport(storage) : RestoreInvalidText(storage, originalData))
        {
            m_currentReadStatus = originalData.Length == 0 ? SaveDataReadStatus.NotFound : SaveDataReadStatus.Invalid;
            m_lastReadPayload = originalData;
        }
        else
        {
            // With this status WriteData refuses, so content of unknown condition is not
            // overwritten until a read succeeds in telling what it is.
            m_currentReadStatus = SaveDataReadStatus.StorageError;
        }
    }

    private bool RemoveUnverifiedImport(ISaveStorage storage)
    {
        try
        {
            // Thrown inside the try on purpose of the catch below: a refused delete and a failing
            // one are logged alike and both return false.
            if (!storage.Remove(m_dataKey))
                throw new IOException("The save storage rejected the delete.");
            // The delete counts only once a read finds nothing there.
            if (TryReadStorage(storage, out var left, out var error) && left.Length == 0)
                return true;

            Log.Error("[DataPersistence] Unverified import cleanup could not be confirmed: " + error);
        }
        catch (Exception exception)
        {
            Log.Error($"[DataPersistence] Failed to remove an unverified imported save: {exception}");
        }

        return false;
    }

    private bool RestoreInvalidText(ISaveStorage storage, string originalData)
    {
        if (TryWriteStorage(storage, originalData, out var error)
            && TryReadStorage(storage, out var restored, out error) && restored == originalData)
            return true;

        Log.Error("[DataPersistence] Original invalid destination could not be restored: " + error);
        return false;
    }
}
