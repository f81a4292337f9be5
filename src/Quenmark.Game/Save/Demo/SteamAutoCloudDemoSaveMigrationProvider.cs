/*
 * Reads the demo save synchronously from the storage it was built with and returns a finished
 * task, turning unusable storage, missing text and exceptions into a DemoSaveReadResult, and
 * cancellation into a cancelled task.
 */
namespace Quenmark.Game;

/// <summary>Finds the demo's save in the folder that the desktop store keeps for both editions.</summary>
public sealed class SteamAutoCloudDemoSaveMigrationProvider(ISaveStorage? storage) : IDemoSaveMigrationProvider
{
    private readonly ISaveStorage? m_storage = storage;

    public Task<DemoSaveReadResult> ReadDemoSaveAsync(string dataKey, CancellationToken cancellation)
    {
        var result = cancellation.IsCancellationRequested ? null : Read(dataKey);
        // The token is checked again after the read, so a cancellation that arrived meanwhile
        // discards the result.
        return result is null || cancellation.IsCancellationRequested
            ? Task.FromCanceled<DemoSaveReadResult>(cancellation)
            : Task.FromResult(result);
    }

    private DemoSaveReadResult Read(string dataKey)
    {
        try
        {
            if (m_storage?.IsAvailable() != true || string.IsNullOrEmpty(dataKey))
                return DemoSaveReadResult.Unsupported("Demo save storage or active user key is unavailable.");

            string payload;
            // A reliable reader can report a failed read apart from an absent save. Plain storage
            // gives only the text, so an empty answer from it counts as NotFound.
            if (m_storage is not IReliableSaveStorageReader reader)
                payload = m_storage.GetString(dataKey);
            else if (!reader.TryGetString(dataKey, out payload))
                return DemoSaveReadResult.StorageError("Unable to read the Demo save storage.");

            return string.IsNullOrEmpty(payload) ? DemoSaveReadResult.NotFound() : DemoSaveReadResult.Success(payload);
        }
        catch (Exception error)
        {
            return DemoSaveReadResult.StorageError(error.Message);
        }
    }
}
