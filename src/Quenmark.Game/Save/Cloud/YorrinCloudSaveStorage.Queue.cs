/*
 * Queues changes to the cloud archive and carries them out one after another. QueueMutation and
 * TryDeleteAsync go through Enqueue, which puts the new value in m_payload at once and starts
 * DrainAsync if it is not running. ExecuteMutationAsync uploads or deletes, and catches failures
 * so that the loop goes on. A failure sets m_archiveStateUnknown, which makes a later mutation
 * without a known archive look for one first. Waiting on m_drain also covers mutations added while
 * it runs.
 */
using System.Text;

namespace Quenmark.Game;

// Writes and deletions run one at a time and spaced out; a write that has not started gives way to the next.
public sealed partial class YorrinCloudSaveStorage
{
    public static readonly TimeSpan MinMutationInterval = TimeSpan.FromMilliseconds(1100);

    private readonly LinkedList<PendingMutation> m_pending = [];
    private PendingMutation? m_payloadOwner;
    private Task m_drain = Task.CompletedTask;
    private bool m_draining;
    private bool m_hasMutation;
    private long m_lastMutationMs;

    private static long ClockMs => (long)(Time.Real * 1000);

    public Task FlushAsync() => m_drain;

    public async Task<bool> TryFlushAsync()
    {
        await m_drain;
        return IsInSync;
    }

    /// <summary>True when the archive is gone afterwards.</summary>
    public Task<bool> TryDeleteAsync(string key)
    {
        if (!IsReady(key))
        {
            Log.Warning($"[YorrinCloudSaveStorage] Save key '{key}' is not ready for a delete.");
            return Task.FromResult(false);
        }

        var completion = new TaskCompletionSource<bool>();
        // The argument reads m_payload before Enqueue blanks it, so that a failed deletion can put
        // it back.
        Enqueue(new PendingMutation(key, "", Delete: true, completion, m_payload));
        return completion.Task;
    }

    private static void DeleteUploadFile(string path)
    {
        try
        {
            // A failure is only logged: thrown out of the finally block in UploadAsync, it would
            // make a stored upload count as failed.
            File.Delete(path);
        }
        catch (Exception error)
        {
            Log.Warning("[YorrinCloudSaveStorage] Upload file cleanup failed: " + error.Message);
        }
    }

    private void QueueMutation(string key, string value, bool delete)
    {
        if (!IsReady(key))
        {
            Log.Warning($"[YorrinCloudSaveStorage] Save key '{key}' is not ready.");
            return;
        }

        // Counts bytes rather than characters because the value is uploaded as UTF-8. A value over
        // the limit is dropped, with the queue and m_payload left as they were.
        if (Encoding.UTF8.GetByteCount(value) > MaxArchiveBytes)
        {
            Log.Warning("[YorrinCloudSaveStorage] The archive exceeds 10 MB.");
            return;
        }

        // Only a write at the end is replaced: a deletion and A, followed by B, become the
        // deletion and B. A queued deletion stays, since a caller may be awaiting its completion.
        if (m_pending.Last?.Value is { Delete: false })
            m_pending.RemoveLast();
        Enqueue(new PendingMutation(key, value, delete));
    }

    private void Enqueue(PendingMutation mutation)
    {
        m_payload = mutation.Value;
        m_payloadOwner = mutation;
        m_pending.AddLast(mutation);
        StartDrain();
    }

    private void StartDrain()
    {
        if (m_draining)
            return;

        // Set before the call, because DrainAsync runs at once up to its first real wait, and
        // m_drain is not assigned until then.
        m_draining = true;
        m_drain = DrainAsync();
    }

    private async Task DrainAsync()
    {
        try
        {
            while (m_pending.Count > 0)
            {
                var delay = NextMutationDelay();
                if (delay > TimeSpan.Zero)
                    await m_throttleDelay(delay);

                // Taken only now, so that a write made during the wait could still replace it.
                var mutation = m_pending.First!.Value;
                m_pending.RemoveFirst();
                m_hasMutation = true;
                m_lastMutationMs = ClockMs;
                await ExecuteMutationAsync(mutation);
            }
        }
        finally
        {
            m_draining = false;
        }
    }

    /// <summary>
    /// Measured from start to start: if the last mutation began 300 ms ago, the wait is 800 ms; if
    /// it began 2000 ms ago, the result is negative and DrainAsync goes straight on.
    /// </summary>
    private TimeSpan NextMutationDelay() =>
        m_hasMutation ? MinMutationInterval - TimeSpan.FromMilliseconds(ClockMs - m_lastMutationMs) : TimeSpan.Zero;

    private async Task ExecuteMutationAsync(PendingMutation mutation)
    {
        var succeeded = false;
        try
        {
            RequireSession(mutation.Key, m_generation);

            // The answer to an earlier creation may have been lost; creating again would leave two archives.
            if (m_archive is null && m_archiveStateUnknown)
                m_archive = await FindArchiveAsync(KeyToArchiveName(mutation.Key), mutation.Key, m_generation);

            await (mutation.Delete ? DeleteArchiveAsync(mutation.Key) : UploadAsync(mutation.Key, mutation.Value));
            succeeded = true;
        }
        catch (Exception error)
        {
            m_archiveStateUnknown = true;
            // Only TryDeleteAsync sets a completion, so a failed write leaves its value in
            // m_payload. If something was queued after the deletion, that owns m_payload now and
            // must not be overwritten.
            if (mutation.Completion is not null && ReferenceEquals(m_payloadOwner, mutation))
            {
                m_payloadOwner = null;
                m_payload = mutation.PreviousPayload;
            }

            var what = mutation.Delete ? "Delete" : "Write";
            Log.Warning($"[YorrinCloudSaveStorage] {what} failed for key '{mutation.Key}': {error.Message}");
        }

        mutation.Completion?.TrySetResult(succeeded);
    }

    private async Task DeleteArchiveAsync(string key)
    {
        if (m_archive is not null)
        {
            await AwaitMutationAsync(m_client.DeleteAsync(m_archive));
            RequireSession(key, m_generation);
        }

        // Also reached with no archive at all: there is nothing to remove, and the deletion counts
        // as done.
        Confirm(null, "");
    }

    private async Task UploadAsync(string key, string value)
    {
        Directory.CreateDirectory(m_uploadDirectory);
        var path = Path.Combine(m_uploadDirectory, Guid.NewGuid().ToString("N") + ".sav");
        try
        {
            File.WriteAllBytes(path, Encoding.UTF8.GetBytes(value));
            var metadata = new ArchiveMetadata(KeyToArchiveName(key), ArchiveSummary, Extra: "", PlayTime: 0);
            var upload = m_client.UploadAsync(m_archive, metadata, path);
            await AwaitMutationAsync(upload);
            var archive = await upload!;
            RequireSession(key, m_generation);
            // Without both ids the upload counts as failed although the file may have been stored,
            // one reason why a failure leaves the archive state in doubt.
            if (string.IsNullOrEmpty(archive?.Uuid) || string.IsNullOrEmpty(archive.FileId))
                throw new InvalidDataException("The SDK returned an incomplete archive.");

            Confirm(archive, value);
        }
        finally
        {
            DeleteUploadFile(path);
        }
    }

    /// <summary>A slow mutation is never abandoned: it could land after, and over, the next one.</summary>
    private async Task AwaitMutationAsync(Task? operation)
    {
        // The timeout only logs. The await below waits the operation out and rethrows its error;
        // returning early would also let UploadAsync delete a file that is still being sent.
        if (!await FinishesWithin(
            operation ?? throw new InvalidOperationException(SdkUnavailable), m_mutationTimeoutMs))
            Log.Warning(
                "[YorrinCloudSaveStorage] Cloud mutation timed out; waiting for the SDK to finish before continuing.");
        await operation;
    }

    private sealed record PendingMutation(
        string Key,
        string Value,
        bool Delete,
        TaskCompletionSource<bool>? Completion = null,
        string? PreviousPayload = null);
}
