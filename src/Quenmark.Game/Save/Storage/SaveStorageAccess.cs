namespace Quenmark.Game;

/// <summary>Reads, writes and deletes through a storage's reporting operations wherever it has them.</summary>
public static class SaveStorageAccess
{
    public static bool TryRead(this ISaveStorage storage, string key, out string data, out string? error)
    {
        data = "";
        error = null;
        try
        {
            if (storage is not IReliableSaveStorageReader reader)
                data = storage.GetString(key);
            else if (!reader.TryGetString(key, out data))
                error = "The save storage could not be read.";
        }
        catch (Exception exception)
        {
            error = exception.Message;
        }

        return error is null;
    }

    public static bool TryWrite(this ISaveStorage storage, string key, string data, out string? error)
    {
        error = null;
        try
        {
            if (storage is not IReliableSaveStorageWriter writer)
                storage.SetString(key, data);
            else if (!writer.TrySetString(key, data))
                error = "The save storage rejected the write.";
        }
        catch (Exception exception)
        {
            error = exception.Message;
        }

        return error is null;
    }

    /// <summary>False when the storage refuses. Errors pass on, since each caller words them its own way.</summary>
    public static bool Remove(this ISaveStorage storage, string key)
    {
        if (storage is IReliableSaveStorageWriter writer)
            return writer.TryDelete(key);

        storage.Delete(key);
        return true;
    }
}
