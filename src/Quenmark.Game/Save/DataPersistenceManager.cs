/*
 * Holds the one record in memory together with the key and storage it belongs to. A read drops the
 * old record, picks a storage, parses the text and sets a status; WriteData consults that status
 * and refuses while the stored content is unknown. With a YorrinCloudSaveStorage a coordinator
 * chooses the storage and handles writes, otherwise the storages are used directly. Storages
 * should be set before Initialization, which may read at once. The level, progress and import code
 * all work on this same record and reach the storage through the helpers at the end.
 */
namespace Quenmark.Game;

/// <summary>The one owner of the save. This file: its key, its storages, and reading and writing the record.</summary>
public sealed partial class DataPersistenceManager : Component
{
    public const string DataKey = "QuenmarkGameDataKey";

    public DataPersistenceEventCenter EventCenter = new();

    [Designer] private bool m_activeDataPersistence = true;

    private GameData? m_gameData;
    private string m_dataKey = "";
    /// <summary>
    /// GetStorage overwrites this with the storage it settled on, so it may come to hold the local
    /// one.
    /// </summary>
    private ISaveStorage? m_saveStorage;
    private ISaveStorage? m_localStorage;
    private CloudSaveCoordinator? m_cloudSaveCoordinator;
    private ICloudSaveConflictResolver? m_conflictResolver;
    /// <summary>
    /// Set by a delete. Lowered by a read that has a usable storage, or by ResetGameData when a new
    /// run starts.
    /// </summary>
    private bool m_suppressWritesUntilRead;
    private SaveDataReadStatus m_currentReadStatus;
    /// <summary>
    /// Null while no text has been obtained, empty when the storage had no save. An import compares
    /// it with the stored text to recognise unusable content it may replace.
    /// </summary>
    private string? m_lastReadPayload;

    // The very list that the held record carries as its LevelAccomplishedTime.
    private List<float> m_levelGameplayDurationList = [];

    public string CurrentDataKey => m_dataKey;

    public SaveDataReadStatus CurrentReadStatus => m_currentReadStatus;

    public string? LastReadPayload => m_lastReadPayload;

    /// <summary>
    /// Looks at the storage already chosen. Unlike GetStorage it settles on nothing and logs
    /// nothing.
    /// </summary>
    public bool IsPersistenceReady =>
        m_activeDataPersistence && m_dataKey.Length > 0
        && (m_cloudSaveCoordinator?.CurrentStorage ?? m_saveStorage)?.IsAvailable() == true;

    /// <summary>
    /// Invalid counts as read: the content is known to be unusable, so writing over it is allowed.
    /// NotReady and StorageError leave the content unknown.
    /// </summary>
    public bool IsCurrentSaveRead =>
        m_currentReadStatus is SaveDataReadStatus.NotFound or SaveDataReadStatus.Valid or SaveDataReadStatus.Invalid;

    public string LocalSaveDirectory =>
        m_cloudSaveCoordinator?.LocalDirectory ?? DirectoryOf(m_saveStorage, m_localStorage);

    private static LevelManager Levels => GameManager.Instance.GetLevelManager();

    /// <summary>
    /// Without a user the key is the bare constant; user 42 gets 42QuenmarkGameDataKey. A key made
    /// here is therefore not empty, which other methods use as the sign that a user has been set.
    /// </summary>
    public static string KeyOf(string? userID) => userID + DataKey;

    public void SetCloudStorage(ISaveStorage cloudStorage)
    {
        m_saveStorage = cloudStorage;
        m_cloudSaveCoordinator =
            cloudStorage is YorrinCloudSaveStorage cloud ? new CloudSaveCoordinator(this, cloud) : null;
        // Hands over what was set earlier, while the two setters below pass on what comes later,
        // so the three may be called in any order.
        m_cloudSaveCoordinator?.SetLocalStorage(m_localStorage);
        m_cloudSaveCoordinator?.SetConflictResolver(m_conflictResolver);
    }

    public void SetLocalFallbackStorage(ISaveStorage localStorage)
    {
        m_localStorage = localStorage;
        m_cloudSaveCoordinator?.SetLocalStorage(localStorage);
    }

    public void SetCloudSaveConflictResolver(ICloudSaveConflictResolver resolver)
    {
        m_conflictResolver = resolver;
        m_cloudSaveCoordinator?.SetConflictResolver(resolver);
    }

    /// <summary>Reads the save at once unless its key depends on a sign-in that is still to come.</summary>
    public void Initialization()
    {
        Levels.GetEventCenter().m_onLevelEnd.Add(OnLevelEnd);

        // A running store supplies the user at once. Without it the save is read for no user,
        // unless the other sign-in is enabled; then nothing is read here and the status stays as
        // it was.
        var store = GameManager.Instance.GetSteamSDKWrapper();
        if (store.IsInitialized())
            ReadUserData(store.GetUserID());
        else if (!GameManager.Instance.GetYorrinSDKWrapper().m_isEnable)
            ReadUserData(null);
    }

    /// <summary>
    /// False while persistence is switched off, even if a record is held.
    /// </summary>
    public bool HasGameData() => m_activeDataPersistence && m_gameData is not null;

    public GameData? GetGameData() => m_gameData;

    public int GetLevelIndex() => m_gameData?.Level ?? 0;

    public int GetHighestLevelIndex() => m_gameData?.HighestLevel ?? 0;

    /// <summary>
    /// Without a record the level counts as just entered.
    /// </summary>
    public bool IsJustEnterLevel() => m_gameData?.JustEnterLevel ?? true;

    public void ReadUserData(string? userID)
    {
        m_dataKey = KeyOf(userID);
        ReadCurrentKeyData(out _);
    }

    public Task ReadUserDataAsync(string? userID)
    {
        if (m_cloudSaveCoordinator is not null)
            return m_cloudSaveCoordinator.ReadUserDataAsync(userID);

        ReadUserData(userID);
        return Task.CompletedTask;
    }

    public SaveDataReadStatus ReadFromStorage(ISaveStorage storage, string? userID)
    {
        m_saveStorage = storage;
        ReadUserData(userID);
        return m_currentReadStatus;
    }

    public bool ReadCurrentKeyData(out string? error)
    {
        // Dropped before anything can fail, so that a failed read does not leave another user's
        // record in memory.
        DropGameData();
        m_lastReadPayload = null;
        if (GetStorage() is not { } storage)
        {
            // Leaves early: writes stay blocked if a delete blocked them, and no listener is told,
            // because nothing was read.
            m_currentReadStatus = SaveDataReadStatus.NotReady;
            error = "The active save storage is unavailable.";
            return false;
        }

        // Lowered even if the read below fails; the StorageError status then keeps WriteData from
        // writing.
        m_suppressWritesUntilRead = false;
        if (TryReadStorage(storage, out var payload, out error))
        {
            // Kept before parsing, so that unusable text is still available for the comparison an
            // import makes.
            m_lastReadPayload = payload;
            m_currentReadStatus = payload.Length == 0 ? SaveDataReadStatus.NotFound : TakePayload(payload, out error);
        }
        else
        {
            m_currentReadStatus = SaveDataReadStatus.StorageError;
            Log.Error($"[DataPersistence] Failed to read save key '{m_dataKey}': {error}");
        }

        RaiseSavingRead();
        return error is null;
    }

    public async Task EndCloudSessionAsync()
    {
        if (m_cloudSaveCoordinator is not { } coordinator)
        {
            m_saveStorage = m_localStorage ?? m_saveStorage;
            return;
        }

        await coordinator.EndCloudSessionAsync();
        // A different coordinator may have been set during the wait, and its storage must not be
        // replaced by the old one's.
        if (coordinator == m_cloudSaveCoordinator)
            m_saveStorage = coordinator.CurrentStorage;
    }

    /// <summary>Writes the held record, or the empty text without one. True only when the storage took it.</summary>
    public bool WriteData()
    {
        if (m_suppressWritesUntilRead || m_dataKey.Length == 0)
            return false;

        // What could not be read may be a perfectly good save.
        if (!IsCurrentSaveRead)
        {
            var (key, status) = (m_dataKey, m_currentReadStatus);
            Log.Error($"[DataPersistence] Skipped writing save key '{key}' because it has not been read ({status}).");
            return false;
        }

        if (GetStorage() is not { } storage)
            return false;

        // Without a record the empty text is written, and a later read takes that for no save.
        if (!TryWriteStorage(storage, m_gameData is null ? "" : GameDataJson.Serialize(m_gameData), out var error))
        {
            Log.Error(m_gameData is null
                ? "[DataPersistence] Save reset failed: " + error
                : "[DataPersistence] Save failed: " + error);
            return false;
        }

        // Only a reset changes the status. Writing a record leaves it alone, so a new game goes on
        // with NotFound.
        if (m_gameData is null)
            m_currentReadStatus = SaveDataReadStatus.NotFound;
        return true;
    }

    /// <summary>
    /// The first of the two that stores files decides; if neither does, the application's data
    /// folder is given.
    /// </summary>
    internal static string DirectoryOf(ISaveStorage? first, ISaveStorage? second) =>
        (first as PersistentFileStorage ?? second as PersistentFileStorage)?.DirectoryPath ?? App.DataFolder;

    private SaveDataReadStatus TakePayload(string payload, out string? error)
    {
        try
        {
            // A payload that parses to nothing is thrown as an error, so that it takes the same
            // way out as malformed text.
            var record = GameDataJson.Parse(payload)
                ?? throw new InvalidDataException("The save payload contains no GameData object.");

            // Checkpoints restore a level only within the run that saved them.
            record.ResetLevelData();
            SetGameData(record, setLevelData: false);
            error = null;
            return SaveDataReadStatus.Valid;
        }
        catch (Exception exception)
        {
            error = exception.Message;
            Log.Error($"[DataPersistence] Save key '{m_dataKey}' is invalid: {exception}");
            return SaveDataReadStatus.Invalid;
        }
    }

    private void DropGameData()
    {
        m_gameData = null;
        // A new list instead of Clear, because the dropped record still carries the old one and
        // whoever holds that record would see its times vanish.
        m_levelGameplayDurationList = [];
    }

    private ISaveStorage? GetStorage()
    {
        // Without a coordinator the local storage serves only while no other has been set.
        var storage = m_cloudSaveCoordinator is null
            ? m_saveStorage ?? m_localStorage
            : m_cloudSaveCoordinator.ResolveStorage(m_saveStorage);
        if (storage is not null && storage.IsAvailable())
            return m_saveStorage = storage;

        Log.Error("Can not find save storage.");
        return null;
    }

    private bool TryReadStorage(ISaveStorage storage, out string data, out string? error) =>
        storage.TryRead(m_dataKey, out data, out error);

    /// <summary>
    /// Writes go through the coordinator when there is one, whereas TryReadStorage asks the storage
    /// directly.
    /// </summary>
    private bool TryWriteStorage(ISaveStorage storage, string data, out string? error) =>
        m_cloudSaveCoordinator is null
            ? storage.TryWrite(m_dataKey, data, out error)
            : m_cloudSaveCoordinator.TryWriteStorage(storage, m_dataKey, data, out error);

    private void RaiseSavingRead() => EventCenter.m_onSavingRead.Raise(
        error => Log.Error($"[DataPersistence] Save-read listener failed: {error}"));
}
