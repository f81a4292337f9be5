/*
 * Checks the cloud save storage against a simulated publisher service that can be told to fail.
 * The constructor signs in, hooks each publisher call and prepares the key, which has to succeed
 * before values can be written. Tests then set m_nextFault to spoil one chosen call, run the game
 * while the storage works, and read the outcome back through a second storage. Finish and Stored
 * do this running and reading.
 */
using System.Text;
using static Quenmark.Game.Tests.Services;

namespace Quenmark.Game.Tests;

public sealed class CloudStorageTests : IDisposable
{
    private const string Key = "key";

    /// <summary>
    /// Comes before the storage so that a signed-in game is already running when the storage is
    /// created.
    /// </summary>
    private readonly Play m_play = SignedIn();
    private readonly List<(PublisherCall Call, double Time)> m_calls = [];
    private readonly YorrinCloudSaveStorage m_storage = NewStorage();
    /// <summary>
    /// Spoils only the next call of its kind. Calls of other kinds pass and leave it waiting.
    /// </summary>
    private (PublisherCall Call, PublisherFault Fault)? m_nextFault;

    public CloudStorageTests()
    {
        PublisherService.Current.Faults = call =>
        {
            m_calls.Add((call, Time.Real));
            if (m_nextFault is not { } next || next.Call != call)
                return PublisherFault.None;

            // Cleared before the fault is returned, so that a repeated call succeeds.
            m_nextFault = null;
            return next.Fault;
        };
        Assert.True(Finish(m_storage.PrepareAsync(Key)));
    }

    private static string UploadFolder => Path.Combine(App.TempFolder, "uploads");

    public void Dispose() => m_play.Dispose();

    [Fact]
    public void ABurstOfSavesCostsOneMoreUploadASecondLater()
    {
        // The first value goes up at once. The others arrive while it is under way and shrink to
        // one upload of the last, so "second" and "third" are never sent.
        foreach (string value in new[] { "first", "second", "third", "最後" })
            m_storage.SetString(Key, value);

        Assert.Equal("最後", m_storage.GetString(Key));
        Assert.True(Finish(m_storage.TryFlushAsync()));
        double[] uploads = [.. m_calls.Where(each => each.Call == PublisherCall.Upload).Select(each => each.Time)];
        Assert.Equal(2, uploads.Length);
        Assert.InRange(uploads[1] - uploads[0], 1.05, 1.2);
        Assert.Equal("最後", Stored());
        // The files written for uploading are removed once they are done with.
        Assert.Empty(Directory.GetFiles(UploadFolder));
    }

    [Theory]
    [InlineData(PublisherFault.Fail)]
    [InlineData(PublisherFault.LoseAnswer)]
    [InlineData(PublisherFault.Late)]
    [InlineData(PublisherFault.Damaged)]
    public void TheWriteAfterATroubledUploadWinsAndMakesNoSecondArchive(PublisherFault fault)
    {
        m_nextFault = (PublisherCall.Upload, fault);
        m_storage.SetString(Key, "first");
        m_play.Seconds(25);
        // After each of these faults the storage must not claim to be in sync, even if the upload
        // did reach the cloud and only its answer was lost.
        Assert.False(m_storage.IsInSync);

        m_storage.SetString(Key, "second");

        Assert.True(Finish(m_storage.TryFlushAsync()));
        // This also proves that there is one archive, since preparing a key fails when two share a
        // name.
        Assert.Equal("second", Stored());
        Assert.Equal(fault == PublisherFault.Late ? 1 : 0, m_play.Log.Count("Cloud mutation timed out"));
    }

    [Theory]
    [InlineData(PublisherCall.List, PublisherFault.Hang, "The cloud request timed out.")]
    [InlineData(PublisherCall.List, PublisherFault.Damaged, "The archive has changed since it was listed.")]
    [InlineData(PublisherCall.Download, PublisherFault.Late, "The cloud request timed out.")]
    [InlineData(PublisherCall.Download, PublisherFault.Oversized, "The downloaded archive has an invalid size.")]
    [InlineData(PublisherCall.Download, PublisherFault.Damaged, "The downloaded archive has an invalid size.")]
    public void AFailedReadLeavesTheKeyClosedToWrites(PublisherCall call, PublisherFault fault, string reason)
    {
        m_storage.SetString(Key, "kept");
        // Set after the first successful preparation, so the fault meets the second one. That
        // failure must close a key that was open before.
        m_nextFault = (call, fault);

        Assert.False(Finish(m_storage.PrepareAsync(Key)));
        // Even long after the failure, when a late answer could have come in, the key stays closed
        // and the next value is not sent.
        m_play.Seconds(31);
        m_storage.SetString(Key, "refused");

        Assert.Equal(1, m_play.Log.Count($"Read failed for key '{Key}': {reason}"));
        Assert.Equal("kept", Stored());
    }

    [Fact]
    public void AFailedDeletionPutsTheCacheBackAndALaterWriteNeverReplacesOne()
    {
        m_storage.SetString(Key, "old");
        m_nextFault = (PublisherCall.Delete, PublisherFault.Fail);
        Assert.False(Finish(m_storage.TryDeleteAsync(Key)));
        // The failed deletion has not emptied the cache for good: the old value can be read again.
        Assert.Equal("old", m_storage.GetString(Key));

        // Deliberately not awaited, so that the write arrives while the deletion is pending. Both
        // must be carried out, in this order, for "new" to be what remains.
        Task<bool> deletion = m_storage.TryDeleteAsync(Key);
        m_storage.SetString(Key, "new");
        Assert.True(Finish(deletion) && Finish(m_storage.TryFlushAsync()));
        Assert.Equal("new", Stored());
    }

    [Fact]
    public void EndingTheSessionFinishesWhatWasQueuedAndRefusesTheRest()
    {
        m_storage.SetString(Key, "first");
        m_storage.SetString(Key, "second");
        // The character takes three bytes in UTF-8, so a third of the limit plus one character is
        // just too large: a limit of 10 would give 4 characters and 12 bytes. The refused value
        // must not push out "second", which is still queued.
        m_storage.SetString(Key, new string('夜', (YorrinCloudSaveStorage.MaxArchiveBytes / 3) + 1));
        // Not awaited yet, so the next write comes after the end has begun but perhaps before the
        // queue is empty.
        Task end = m_storage.EndSessionAsync();
        m_storage.SetString(Key, "too late");
        m_play.Until(() => end.IsCompleted);

        Assert.Null(m_storage.PreparedKey);
        Assert.Equal("second", Stored());
    }

    [Fact]
    public void TwoArchivesOfOneNameAreRefused()
    {
        m_storage.SetString(Key, "one");
        Finish(m_storage.TryFlushAsync());
        CloudArchives cloud = PublisherService.Current.Cloud;
        string file = Path.Combine(App.DataFolder, "two");
        File.WriteAllText(file, "two", Encoding.ASCII);
        CloudArchive archive = Finish(cloud.List())![0]!;
        Assert.Equal("Quenmark_Full_2C70E12B7A0646F92279F427C7B38E73", archive.Name);
        // Reuses the metadata of the existing archive, which gives the second one the same name.
        // Preparing then fails instead of picking one of them.
        Finish(cloud.Create(archive.Metadata, file, ""));

        Assert.False(Finish(m_storage.PrepareAsync(Key)));
    }

    private static YorrinCloudSaveStorage NewStorage() =>
        new(new ZuntYorrinCloudSaveClient(), () => true, false, UploadFolder, null, 12000, 20000);

    private string Stored()
    {
        // A fresh storage has no cached value, so the answer has to come from the cloud.
        YorrinCloudSaveStorage other = NewStorage();
        Assert.True(Finish(other.PrepareAsync(Key)));
        return other.GetString(Key);
    }

    private T Finish<T>(Task<T> task)
    {
        // Lets game time pass while the task works instead of blocking on it. GetResult then
        // rethrows the task's own exception, not an AggregateException.
        m_play.Until(() => task.IsCompleted, 60);
        return task.GetAwaiter().GetResult();
    }
}
