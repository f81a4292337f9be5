/*
 * Checks that progress survives when two devices share one cloud save, through lost connections,
 * conflicts, logouts and deletions. TwoDevices runs one device at a time: Start switches to a
 * device or restarts it, Earn adds an item and saves, and Faults decides how the cloud answers.
 * Since the cloud and both local copies outlast a start, the order of these calls sets up each
 * situation. CatchUpOn and Diverge build the two common ones, a finished upload and a conflict.
 */
using static Quenmark.Game.CloudSaveConflictChoice;
using static Quenmark.Game.Tests.Services;
using static Quenmark.Game.Tests.TwoDevices;

namespace Quenmark.Game.Tests;

public sealed class CloudSyncTests : IDisposable
{
    private readonly TwoDevices m_devices = new();

    public void Dispose() => m_devices.Dispose();

    [Fact]
    public void ProgressFollowsThePlayerAndWhatWasEarnedOfflineGoesUpLater()
    {
        m_devices.Start("a");
        m_devices.Earn("first");
        m_devices.Start("b");
        m_devices.Faults = Offline;
        m_devices.Earn("offline");

        // Restarted while still offline, so "offline" can only come from the device's own copy.
        m_devices.Start("b");
        Assert.Equal(["first", "offline"], Progress);
        CatchUpOn("b", seconds: 1);

        m_devices.Start("a");
        // Device a has nothing unsynced, so it takes the newer cloud copy without a question.
        Assert.False(IsAsking);
        Assert.Equal(["first", "offline"], m_devices.Play.Written().CollectionItems);
    }

    [Theory]
    [InlineData(KeepCloud, "on b")]
    [InlineData(KeepLocal, "on a")]
    public void WhenBothHaveMovedThePlayerChoosesAndBothDevicesFollow(CloudSaveConflictChoice choice, string kept)
    {
        Diverge();
        Assert.Contains("收藏品：1", m_devices.Play.Find<Label>("UIPanelCloudSaveConflict/Message").Text);

        // The other answer first, and back: nothing counts until it is confirmed.
        m_devices.Play.Do($"tap {(choice == KeepCloud ? "Secondary" : "Primary")} \n tap Secondary");
        m_devices.Keep(choice);
        m_devices.Play.Do("wait 2 \n expect GameButtons active");

        Assert.Equal([kept], m_devices.Play.Written().CollectionItems);
        // The item that b earned was already uploaded, so b follows the cloud even when the choice
        // went against it.
        m_devices.Start("b");
        Assert.Equal([kept], Progress);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuestionOvertakenByEventsKeepsBothCopies(bool bySigningOut)
    {
        Diverge();
        if (bySigningOut)
        {
            Publisher.Logout();
            m_devices.Play.Do("wait 1 \n expect Login active \n expect not panel Loading");
        }
        else
        {
            // The extra space leaves the JSON readable but makes the file differ from the one the
            // question was about. The answer must then not be carried out, or it would overwrite a
            // copy the player was not asked about.
            File.AppendAllText(new PersistentFileStorage("SaveData").GetFilePath("player1QuenmarkGameDataKey"), " ");
            m_devices.Keep(KeepCloud);
            Assert.Equal(["on a"], Progress);
        }

        m_devices.Play.Seconds(2);
        m_devices.Start("a");
        // Being asked again shows that neither copy was replaced.
        Assert.True(IsAsking);
    }

    [Fact]
    public void AnUnreadableFileWithUnsyncedProgressIsNotMirroredOver()
    {
        m_devices.Start("a");
        m_devices.Earn("synced");
        m_devices.Faults = Offline;
        m_devices.Earn("only here");
        m_devices.Faults = _ => PublisherFault.None;
        // Takes the text while the device still runs, then refuses to be read. The cloud holds
        // only "synced", so copying it over this file would lose "only here".
        var file = new MemoryStorage { Text = m_devices.Play.ReadSave(), CanRead = false };
        m_devices.Play.Log.Allow("Failed to read save key");

        m_devices.Start("a", () => Saves.SetLocalFallbackStorage(file));

        Assert.Equal(SaveDataReadStatus.StorageError, Saves.CurrentReadStatus);
        Assert.Contains("only here", file.Text);
        // The mark has to survive too, as it records that this device still has something to
        // upload.
        Assert.True(CloudSyncMarks.HasUnsyncedLocalWrites(Saves.CurrentDataKey));
    }

    [Theory]
    [InlineData(PublisherFault.Hang, false)]
    [InlineData(PublisherFault.LoseAnswer, false)]
    [InlineData(PublisherFault.Late, true)]
    [InlineData(PublisherFault.Fail, true)]
    public void AnUploadCutOffByAQuitOrALogoutGoesUpAtTheNextSignIn(PublisherFault fault, bool bySigningOut)
    {
        m_devices.Start("a");
        m_devices.Earn("synced");
        m_devices.Faults = call => call == PublisherCall.Upload ? fault : PublisherFault.None;
        // Half a second is enough for the upload to start but not to be settled, so the quit or
        // logout falls in the middle of it.
        m_devices.Earn("under way", thenWait: 0.5);
        if (bySigningOut)
        {
            // The logout waits for the upload, however long it takes to be answered.
            Publisher.Logout();
            m_devices.Play.Until(() => !Publisher.HasUserInfo(), 40);
            m_devices.Play.Do("expect Login active");
        }

        CatchUpOn("a", seconds: 2);
        m_devices.Start("b");

        // With a lost answer the cloud may already hold this save without the device knowing.
        // Meeting its own upload again must not be taken for a conflict.
        Assert.False(IsAsking);
        Assert.Equal(["synced", "under way"], Progress);
    }

    [Fact]
    public void ADeletionTakesTheLocalCopyOnlyAfterTheClouds()
    {
        m_devices.Start("a");
        m_devices.Earn("toy");
        // Gives b a synced copy of the toy before a deletes it, which the last check depends on.
        m_devices.Start("b");
        m_devices.Start("a");
        // Offline the deletion fails and the local copy has to stay. Only the second attempt,
        // which reaches the cloud, may empty it.
        foreach (bool isOnline in new[] { false, true })
        {
            m_devices.Faults = isOnline ? _ => PublisherFault.None : Offline;
            Task<bool> deletion = Saves.DeleteCurrentSaveAsync();
            m_devices.Play.Until(() => deletion.IsCompleted);
            Assert.Equal(isOnline, m_devices.Play.ReadSave() == "");
        }

        // The other phone's copy was in step with the cloud, so it goes the same way.
        m_devices.Start("b");
        Assert.Equal((SaveDataReadStatus.NotFound, ""), (Saves.CurrentReadStatus, m_devices.Play.ReadSave()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoRunOfFaultsLosesProgressThatThePlayerDidNotGiveUp(int seed)
    {
        // A fixed seed repeats the same choices, so a failing run can be replayed.
        var random = new Random(seed);
        PublisherFault[] faults = Enum.GetValues<PublisherFault>();
        // Items that must still exist at the end: each one earned, less those given up by
        // answering a question.
        HashSet<string> owed = [];
        // Only calls that being offline would break can be spoiled, and about one in three of
        // those is. The list to draw from includes None, so the true share is a little lower.
        m_devices.Faults = call => Offline(call) == PublisherFault.None || random.Next(3) > 0
            ? PublisherFault.None
            : faults[random.Next(faults.Length)];

        for (int session = 0; session < 14; session++)
        {
            m_devices.Start(random.Next(2) == 0 ? "a" : "b");
            Settle(random.Next(2) == 0 ? KeepCloud : KeepLocal);
            for (int save = random.Next(4); save > 0; save--)
            {
                // Session and save number make each name unique: three saves in session 4 are 4.3,
                // 4.2 and 4.1.
                owed.Add($"{session}.{save}");
                m_devices.Earn($"{session}.{save}", thenWait: random.Next(3));
            }

            if (random.Next(3) == 0)
                Publisher.Logout();
            // Up to 89 frames pass before the next start, which may thus cut off an upload at any
            // stage.
            m_devices.Play.Frames(random.Next(90));
        }

        m_devices.Faults = _ => PublisherFault.None;
        // Two rounds without faults: each device first delivers what it still holds, then receives
        // what the other delivered.
        foreach (string device in new[] { "a", "b", "a", "b" })
        {
            m_devices.Start(device);
            Settle(KeepLocal);
            m_devices.Play.Seconds(2);
        }

        // Guards against a run that owes nothing, in which the next check would pass without
        // proving anything. That check allows extra items but no missing ones.
        Assert.NotEmpty(owed);
        Assert.Superset(owed, Progress.ToHashSet());

        void Settle(CloudSaveConflictChoice choice)
        {
            if (!IsAsking)
                return;

            // Both copies are read before the answer is given, because the answer makes them
            // equal.
            string[] local = Items(new PersistentFileStorage("SaveData").GetString("player1QuenmarkGameDataKey"));
            string[] cloud = Items(m_devices.CloudText);
            // Only items missing from the kept copy are given up. With 1 and 2 local and 1 and 3
            // in the cloud, keeping the cloud releases 2, while 1 is still owed.
            owed.ExceptWith(choice == KeepCloud ? local.Except(cloud) : cloud.Except(local));
            m_devices.Keep(choice);
        }

        static string[] Items(string text) => [.. GameDataJson.Parse(text)?.CollectionItems ?? []];
    }

    /// <summary>Brings the cloud back and starts a device, which then has nothing left to upload.</summary>
    private void CatchUpOn(string device, double seconds)
    {
        // The cloud must be back before the start, since that is when the device looks for
        // unsynced work.
        m_devices.Faults = _ => PublisherFault.None;
        m_devices.Start(device);
        m_devices.Play.Seconds(seconds);
        Assert.False(CloudSyncMarks.HasUnsyncedLocalWrites(Saves.CurrentDataKey));
    }

    private void Diverge()
    {
        // Device a earns an item that the cloud never hears of, then b uploads a different one.
        // When a returns online, its own copy and the cloud's have both moved on, which forces the
        // question.
        m_devices.Faults = Offline;
        m_devices.Start("a");
        m_devices.Earn("on a");
        m_devices.Faults = _ => PublisherFault.None;
        m_devices.Start("b");
        m_devices.Earn("on b");
        m_devices.Start("a");
        Assert.True(IsAsking);
    }
}
