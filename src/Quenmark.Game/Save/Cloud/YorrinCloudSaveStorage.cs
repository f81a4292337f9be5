/*
 * Holds the save payload of one key at a time in memory and answers reads from that copy, not from
 * the network. PrepareAsync waits for the queue, selects the key and downloads its archive; once
 * that succeeds, TryGetString answers and IsInSync compares the working payload with the confirmed
 * one. SetString and Delete both go through QueueMutation. A download carries the generation it
 * began with and is dropped if the number has moved on. EndSessionAsync lets the queue finish,
 * then clears the state.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quenmark.Game;

/// <summary>
/// One cloud archive for each save key: downloaded once, read from a cache, and written through a queue.
/// </summary>
public sealed partial class YorrinCloudSaveStorage : ISaveStorage, IReliableSaveStorageReader
{
    public const int MaxArchiveBytes = 10485760;
    public const int DefaultReadTimeoutMs = 12000;
    public const int DefaultMutationTimeoutMs = 20000;
    public const string ArchiveSummary = "Quenmark save data";

    private const string SdkUnavailable = "The cloud SDK is unavailable.";
    /// <summary>
    /// This is the last second of the year 9999; DateTimeOffset.FromUnixTimeSeconds throws for
    /// anything later.
    /// </summary>
    private const long LatestUnixSeconds = 253402300799;

    /// <summary>
    /// Invalid bytes throw instead of turning into replacement characters, so a damaged archive
    /// fails the read and is not confirmed as a payload.
    /// </summary>
    private static readonly UTF8Encoding s_strictUtf8 =
        new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IYorrinCloudSaveClient m_client;
    private readonly Func<bool> m_isAvailable;
    private readonly string m_archivePrefix;
    private readonly string m_uploadDirectory;
    private readonly Func<TimeSpan, Task> m_throttleDelay;
    private readonly int m_readTimeoutMs;
    private readonly int m_mutationTimeoutMs;
    private string? m_key;
    private string? m_payload;
    private string? m_confirmedPayload;
    private CloudArchive? m_archive;

    // After a failed mutation an archive may exist that we hold no record of.
    private bool m_archiveStateUnknown;

    // Raised whenever the key's use begins or ends, so that answers to older requests are recognised.
    private int m_generation;
    private bool m_prepared;
    private bool m_endingSession;

    public YorrinCloudSaveStorage(YorrinSDKWrapper sdkWrapper, bool isDemo)
        : this(
            new ZuntYorrinCloudSaveClient(),
            sdkWrapper.IsCloudSaveAvailable,
            isDemo,
            Path.Combine(App.TempFolder, "QebCloudSave"),
            throttleDelay: null,
            DefaultReadTimeoutMs,
            DefaultMutationTimeoutMs)
    {
    }

    public YorrinCloudSaveStorage(
        IYorrinCloudSaveClient client,
        Func<bool> isAvailable,
        bool isDemo,
        string uploadDirectory,
        Func<TimeSpan, Task>? throttleDelay,
        int readTimeoutMs,
        int mutationTimeoutMs)
    {
        m_client = client;
        m_isAvailable = isAvailable;
        // The prefix is part of the archive name, so the demo and the full game use separate
        // archives for the same key.
        m_archivePrefix = isDemo ? "Quenmark_Demo_" : "Quenmark_Full_";
        m_uploadDirectory = uploadDirectory;
        m_throttleDelay = throttleDelay ?? Delay;
        m_readTimeoutMs = readTimeoutMs;
        m_mutationTimeoutMs = mutationTimeoutMs;
    }

    public bool IsPrepared => m_prepared;

    public bool HasArchive => m_prepared && m_archive is not null;

    public string? PreparedKey => m_prepared ? m_key : null;

    public string? ConfirmedPayload => m_prepared ? m_confirmedPayload : null;

    /// <summary>
    /// Matching payloads prove nothing while work is queued or running, or while the cloud's state
    /// is unknown, so each of those makes the answer false.
    /// </summary>
    public bool IsInSync =>
        m_prepared && !m_draining && m_pending.Count == 0 && !m_archiveStateUnknown && m_payload == m_confirmedPayload;

    public void SetString(string key, string? value) => QueueMutation(key, value ?? "", string.IsNullOrEmpty(value));

    public string GetString(string key) => TryGetString(key, out var value) ? value : "";

    public void Delete(string key) => QueueMutation(key, "", delete: true);

    public bool IsAvailable() => !m_endingSession && m_isAvailable();

    /// <summary>
    /// True with an empty value means the key is ready but holds nothing; false means it is not
    /// ready. GetString returns an empty string for both, so callers that must tell them apart need
    /// this method.
    /// </summary>
    public bool TryGetString(string key, out string value)
    {
        var isReady = IsReady(key);
        value = isReady ? m_payload ?? "" : "";
        return isReady;
    }

    public bool IsPayloadConfirmed(string key, string payload) =>
        key == PreparedKey && IsInSync && m_payload == payload;

    /// <summary>
    /// A missing archive counts as 0 seconds and so as unknown, like a time outside 1 to
    /// LatestUnixSeconds; modifiedUtc is then the default.
    /// </summary>
    public bool TryGetArchiveModifiedTimeUtc(out DateTime modifiedUtc)
    {
        var seconds = m_prepared ? m_archive?.ModifiedTime ?? 0 : 0;
        var isKnown = seconds is >= 1 and <= LatestUnixSeconds;
        modifiedUtc = isKnown ? DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime : default;
        return isKnown;
    }

    /// <summary>Selects the key and downloads its archive, after whatever was queued for the previous key.</summary>
    public async Task<bool> PrepareAsync(string? key)
    {
        await m_drain;
        if (!IsAvailable() || string.IsNullOrEmpty(key))
            return false;

        // Dropping the flag before the key changes keeps the old payload from being served under
        // the new key if the download fails. An unavailable SDK or an empty key has already
        // returned, leaving the prepared key as it was.
        m_prepared = false;
        m_key = key;
        return await ReadArchiveAsync(key, ++m_generation);
    }

    /// <summary>Refuses new work, lets the queue run out and forgets the key.</summary>
    public async Task EndSessionAsync()
    {
        // IsAvailable now answers false, so reads and PrepareAsync are refused, while
        // RequireSession asks m_isAvailable directly and does not cancel on this flag.
        m_endingSession = true;
        try
        {
            await m_drain;
            m_generation++;
            m_prepared = false;
            m_archive = null;
            m_key = m_payload = m_confirmedPayload = null;
            m_payloadOwner = null;
            m_pending.Clear();
            m_archiveStateUnknown = false;
        }
        finally
        {
            m_endingSession = false;
        }
    }

    private static Task Delay(TimeSpan duration) => Time.Delay(duration.TotalSeconds);

    private static CloudArchive? SelectArchive(IReadOnlyList<CloudArchive?>? archives, string name)
    {
        if (archives is null)
            throw new InvalidDataException("The SDK returned no archive list.");

        // No match is a normal result, null, for a key without an archive; two matches throw
        // because nothing here says which one to use.
        var matches = archives.Where(archive => archive?.Name == name).ToList();
        return matches.Count <= 1
            ? matches.FirstOrDefault()
            : throw new InvalidDataException("Duplicate cloud archives exist for this save key.");
    }

    /// <summary>
    /// WhenAny returns whichever task ends first, so this is true also when the operation failed;
    /// awaiting it again in WithTimeout then rethrows the failure.
    /// </summary>
    private static async Task<bool> FinishesWithin(Task operation, int timeoutMs) =>
        await Task.WhenAny(operation, Delay(TimeSpan.FromMilliseconds(timeoutMs))) == operation;

    private static async Task<T> WithTimeout<T>(Task<T>? operation, int timeoutMs)
    {
        if (await FinishesWithin(operation ?? throw new InvalidOperationException(SdkUnavailable), timeoutMs))
            return await operation;

        ObserveFault(operation);
        throw new TimeoutException("The cloud request timed out.");
    }

    /// <summary>Keeps the late failure of an abandoned request from being reported as an unhandled error.</summary>
    private static void ObserveFault(Task operation) => operation.ContinueWith(
        static failed => failed.Exception,
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    private bool IsReady(string key) => IsAvailable() && m_prepared && key == m_key;

    /// <summary>
    /// Half the hash, 16 bytes, gives 32 hex digits, so a name has 46 characters whatever the key's
    /// length. SelectArchive matches names exactly, so another scheme would no longer find existing
    /// archives.
    /// </summary>
    private string KeyToArchiveName(string key) =>
        m_archivePrefix + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, 16);

    private void RequireSession(string key, int generation)
    {
        // The read path runs this after each cloud request, since the key may change meanwhile: a
        // request begun at generation 3 is cancelled once the counter reads 4, even if the same
        // key was chosen again.
        if (generation != m_generation || key != m_key || !m_isAvailable())
            throw new OperationCanceledException("The cloud save account changed.");
    }

    private async Task<CloudArchive?> FindArchiveAsync(string name, string key, int generation)
    {
        var archives = await WithTimeout(m_client.GetArchivesAsync(), m_readTimeoutMs);
        RequireSession(key, generation);
        return SelectArchive(archives, name);
    }

    private async Task<bool> ReadArchiveAsync(string key, int generation)
    {
        try
        {
            var payload = "";
            var archive = await FindArchiveAsync(KeyToArchiveName(key), key, generation);
            if (archive is not null)
            {
                var data = await WithTimeout(m_client.DownloadAsync(archive), m_readTimeoutMs);
                RequireSession(key, generation);

                // A download cut short would pass for a corrupt archive, and a good one would be overwritten.
                if (data is null || data.Length > MaxArchiveBytes || data.Length < archive.Size)
                    throw new InvalidDataException("The downloaded archive has an invalid size.");
                payload = s_strictUtf8.GetString(data);
            }

            // State changes only now, after the size and decoding checks, so a failed read leaves
            // m_prepared false. Without an archive the confirmed payload is empty.
            Confirm(archive, payload);
            m_payload = payload;
            m_payloadOwner = null;
            m_prepared = true;
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"[YorrinCloudSaveStorage] Read failed for key '{key}': {error.Message}");
            return false;
        }
    }

    private void Confirm(CloudArchive? archive, string payload)
    {
        m_archive = archive;
        m_archiveStateUnknown = false;
        m_confirmedPayload = payload;
    }
}
