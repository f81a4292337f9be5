/*
 * Checks the publisher side: analytics text, login results, package and cloud choice, and
 * achievements. Login tests attach a list through Listen, trigger a call or callback and let
 * frames or seconds pass, because results are delivered later and in order. Achievement tests call
 * the manager's event methods and read the names back through Unlocked, which also lets frames
 * pass first. Thresholds are tested from both sides: one step short must give nothing, and the
 * next step must unlock.
 */
using static Quenmark.Game.LoginResultType;
using static Quenmark.Game.Tests.Services;

namespace Quenmark.Game.Tests;

public sealed class PublisherTests
{
    private static AchievementManager Achievements => GameManager.Instance.GetAchievementManager();

    /// <summary>
    /// Seconds are rounded to the millisecond, 125.3416 to 125.342, and a fraction is written with
    /// seven digits. 90061.5 is one day, one hour, one minute and 1.5 seconds. NaN counts as zero.
    /// </summary>
    [Theory]
    [InlineData(90, "00:01:30")]
    [InlineData(125.3416, "00:02:05.3420000")]
    [InlineData(90061.5, "1.01:01:01.5000000")]
    [InlineData(double.NaN, "00:00:00")]
    public void DurationsAreWrittenToTheMillisecond(double seconds, string text) =>
        Assert.Equal(text, AnalyticsText.Duration(seconds));

    /// <summary>
    /// A positive offset has no plus sign, and minutes other than zero are set off by a dash: -210
    /// minutes is -03-30, while -300 is -0500.
    /// </summary>
    [Theory]
    [InlineData(480, "GMT0800")]
    [InlineData(-300, "GMT-0500")]
    [InlineData(-210, "GMT-03-30")]
    public void TheLocalTimeCarriesItsOffset(int minutes, string zone) => Assert.Equal(
        "2025-03-07 21:04:09 " + zone,
        AnalyticsText.LocalTime(new DateTimeOffset(2025, 3, 7, 21, 4, 9, TimeSpan.FromMinutes(minutes))));

    [Fact]
    public void ResultsComeInOrderAndOnTheMainThread()
    {
        using Play play = SignedIn();
        play.Boot();
        // Listening must begin after Boot and before time passes, or the first results would be
        // missed.
        List<string> heard = Listen();
        play.Seconds(1);
        Assert.Equal(["Initialized", "Success"], heard);

        heard.Clear();
        // Logging in while signed in signs out first, so Logout comes before Success.
        Publisher.Login();
        play.Seconds(1);
        Assert.Equal(["Logout", "Success"], heard);

        heard.Clear();
        // Fetched here so that the callback alone runs on the other thread.
        YorrinSDKWrapper wrapper = Publisher;
        var elsewhere = new Thread(() => wrapper.UserStatusChangeCallback(0, ""));
        elsewhere.Start();
        elsewhere.Join();
        // The callback has returned by now, yet nothing was heard: its result waits until the main
        // thread runs a frame.
        Assert.Empty(heard);
        play.Frames();
        Assert.Equal(["Logout", "Cancel"], heard);

        heard.Clear();
        Publisher.PreLogin();
        // Logging out before the answer arrives silences it, so a full second later neither a
        // result nor a logout is heard.
        Publisher.Logout();
        play.Seconds(1);
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(500, Success, true)]
    [InlineData(9002, Cancel, false)]
    [InlineData(1050, DurationLimit, true)]
    [InlineData(7, Fail, false)]
    public void AComplianceAnswerIsReportedAndMaySignOut(int code, LoginResultType result, bool staysSignedIn)
    {
        using Play play = SignedIn();
        List<string> heard = Listen();

        Publisher.ComplianceCallback(code, "");

        // The last entry is read because a sign-out may add Logout before the result. A duration
        // limit is reported but keeps the user signed in; a cancel or an unknown code such as 7
        // does not.
        Assert.Equal(($"{result}", staysSignedIn), (heard[^1], Publisher.HasUserInfo()));
    }

    /// <summary>
    /// The package does not settle the cloud: regional Android and regional Linux both use Default,
    /// but only the first has cloud saves.
    /// </summary>
    [Theory]
    [InlineData("standard", HostPlatform.Android, "Android-GooglePlay", false)]
    [InlineData("regional", HostPlatform.Android, "Default", true)]
    [InlineData("regional", HostPlatform.Windows, "PC-Yorrin", true)]
    [InlineData("regional", HostPlatform.Linux, "Default", false)]
    public void TheEditionAndPlatformDecideThePackageAndTheCloud(
        string edition, HostPlatform platform, string package, bool hasCloud)
    {
        using Play play = SignedIn(setup: new PlaySetup { Edition = edition, Platform = platform });

        Assert.Equal(
            (package, hasCloud), (PublisherService.Current.Options!.PackageType, Publisher.IsCloudSaveAvailable()));
    }

    /// <summary>
    /// The region is set before boot so that it holds from the start. Demo and playtest send
    /// nothing even in the mainland.
    /// </summary>
    [Theory]
    [InlineData("standard", false, false)]
    [InlineData("standard", true, true)]
    [InlineData("demo", true, false)]
    [InlineData("playtest", true, false)]
    public void AchievementsAreSentOnlyByTheFullGameInMainlandChina(string edition, bool isMainland, bool isSent)
    {
        using Play play = SignedIn(setup: new PlaySetup
        {
            Edition = edition,
            BeforeBoot = () => PublisherService.Current.IsMainlandChina = isMainland,
        });

        Achievements.UnlockAchievement("ANY");
        play.Seconds(1);

        play.Do(isSent ? "expect achievement ANY" : "expect not achievement ANY");
    }

    [Fact]
    public void CountedAchievementsNeedTheirNumberWithinOneLevel()
    {
        using Play play = SignedIn(setup: Regional);
        Repeat(10, Achievements.OnPlayerDied);
        Repeat(9, Achievements.OnFallTriggered);
        // A new level clears both counts; without that the next deaths would total 20 and unlock.
        Achievements.OnLevelStarted(isNewLevel: true);
        Repeat(10, Achievements.OnPlayerDied);
        Repeat(9, Achievements.OnFallTriggered);
        Assert.Empty(Unlocked(play));

        // Starting the same level again keeps the counts, so these are the 11th death and the 10th
        // fall, the first that are enough.
        Achievements.OnLevelStarted(isNewLevel: false);
        Achievements.OnPlayerDied();
        Achievements.OnFallTriggered();
        Assert.Equal(["BRAVER_WITH_EACH_SETBACK", "LEAP_OF_FAITH"], Unlocked(play));
    }

    [Fact]
    public void TimedAchievementsNeedTenOfOneKindWithinAMinute()
    {
        using Play play = SignedIn(setup: Regional);
        Repeat(10, () =>
        {
            Achievements.OnSwitchToggled();
            Achievements.OnBrokenLightTriggered();
            // The pause puts the first and tenth toggle 9 * 6.7 = 60.3 seconds apart, just over a
            // minute. The two kinds alternate, so counting them together would have passed ten and
            // failed the empty check.
            play.Seconds(6.7);
        });
        Assert.Empty(Unlocked(play));

        // Eight earlier toggles are still under a minute old, the oldest about 54 seconds, so two
        // more make ten. The broken lights stay at eight.
        Repeat(2, Achievements.OnSwitchToggled);
        Assert.Equal(["BROKEN_SWITCH"], Unlocked(play));
    }

    [Fact]
    public void AWinEarnsWhatItsLevelAndTheStreaksDeserve()
    {
        using Play play = SignedIn(1, setup: Regional);
        Saves.GetGameData()!.CompleteLevelCountWithoutDying = 4;
        Saves.GetGameData()!.CompleteLevelCountWithoutUsingInspiration = 5;
        // One second over half an hour. It earns nothing by itself: PATIENCE comes with
        // OnLevelCleared further down.
        Levels.SetLevelGameplayDuration(1801);
        Achievements.TryUnlockForScene("Game_Cpt1_LV0", 1);
        // The chapter award goes by the level index, as the scene name given here is arbitrary.
        Achievements.TryUnlockForScene("any", Levels.GetChapterConfigByChapterIndex(1)!.MaxLevelBuildIndex);
        Achievements.TryUnlockForSleep();

        Assert.Equal(["COMPLETE_CHAPTER_1", "COMPLETE_TUTORIAL", "EXCESS_INSPIRATION"], Unlocked(play).Order());

        Achievements.OnLevelCleared();
        Assert.Contains("PATIENCE", Unlocked(play));
    }

    [Fact]
    public void AChaptersSetsAreCompletedByTheirLastPiece()
    {
        using Play play = SignedIn(1, setup: Regional);
        ChapterConfig chapter = Levels.GetChapterConfigByChapterIndex(2)!;
        // Gathers the collectibles of chapter 2, level by level from its first index.
        string[] ids =
        [
            .. Enumerable.Range(chapter.MinLevelBuildIndex, chapter.LevelNameKey.Count)
                .SelectMany(level => Levels.GetLevelCollectionConfig(level).CollectionItemData),
        ];

        // Leaves out the first piece, so the diary set can be complete while the whole chapter is
        // not. This needs the first piece not to be a diary.
        Saves.GrantAllCollections(ids[1..]);
        Achievements.TryUnlockForCollection("Collection_Diary_2");
        Assert.Equal(["COLLECT_ALL_DIARIES_IN_CHAPTER_2"], Unlocked(play));

        // The piece passed in counts as collected although it was never granted to Saves, so the
        // call works while the pickup is still being handled.
        Achievements.TryUnlockForCollection(ids[0]);
        Assert.Equal("COLLECT_ALL_COLLECTIONS_IN_CHAPTER_2", Unlocked(play)[^1]);
    }

    [Theory]
    [InlineData("Door", false)]
    [InlineData("Slider", true)]
    public void GoingToBedIsLawfulOnlyWithEveryHingedDoorShut(string openDoor, bool isEarned)
    {
        using Play play = SignedIn(setup: Regional);
        play.Do("start Game_Cpt1_Fittings \n wait 1");
        // An open hinged door spoils the award, an open sliding one does not.
        play.Find<ReceiverDoor>(openDoor).Switch(aIsMuted: true);

        Achievements.TryUnlockForSleep();

        Assert.Equal(isEarned, Unlocked(play).Contains("LAWFUL_GOOD"));
    }

    private static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
            action();
    }

    private static IReadOnlyList<string> Unlocked(Play play)
    {
        // Unlocks are delivered over some frames, so reading at once could miss them. The list is
        // cumulative within a session.
        play.Frames(6);
        return PublisherService.Current.Achievements.Unlocked;
    }

    /// <summary>
    /// Results and logouts go into one list so that their order can be compared. The handlers
    /// belong to the current Publisher, so call this after any Boot.
    /// </summary>
    private static List<string> Listen()
    {
        List<string> heard = [];
        Publisher.GetYorrinSDKEventCenter().m_onLoginResultEvent.Add(result => heard.Add($"{result}"));
        Publisher.GetYorrinSDKEventCenter().m_onLogoutEvent.Add(() => heard.Add("Logout"));
        return heard;
    }
}
