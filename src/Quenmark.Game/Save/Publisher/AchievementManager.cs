/*
 * Takes in events of play and decides which achievements they earn. Deaths and falls are counted,
 * and repeated actions timed, until OnLevelStarted reports a new level, while OnLevelCleared
 * checks the play time, the scene, the chapter and the saved streaks. All these paths end in
 * UnlockAchievement, which picks the service to send to. Nothing here records an unlock, so a
 * condition that still holds sends again at its next event.
 */
namespace Quenmark.Game;

/// <summary>Turns moments of play into unlocks. It resends freely: the service remembers what is unlocked.</summary>
public sealed class AchievementManager(SteamSDKWrapper steamSDKWrapper, YorrinSDKWrapper yorrinSDKWrapper)
{
    public const string AchievementId_Patience = "PATIENCE";
    public const string AchievementId_CompleteTutorial = "COMPLETE_TUTORIAL";
    /// <summary>
    /// A prefix, like the two "IN_CHAPTER_" ids below: the chapter's number is appended, giving
    /// "COMPLETE_CHAPTER_2" for chapter 2.
    /// </summary>
    public const string AchievementId_CompleteChapter = "COMPLETE_CHAPTER_";
    public const string AchievementId_ChildOfLight = "CHILD_OF_LIGHT";
    public const string AchievementId_ExcessInspiration = "EXCESS_INSPIRATION";
    public const string AchievementId_BraverWithEachSetback = "BRAVER_WITH_EACH_SETBACK";
    public const string AchievementId_LeapOfFaith = "LEAP_OF_FAITH";
    public const string AchievementId_BrokenSwitch = "BROKEN_SWITCH";
    public const string AchievementId_Repairman = "REPAIRMAN";
    public const string AchievementId_BrokenDeskLamp = "BROKEN_DESK_LAMP";
    public const string AchievementId_BrokenMirror = "BROKEN_MIRROR";
    public const string AchievementId_CollectAllDiariesInChapter = "COLLECT_ALL_DIARIES_IN_CHAPTER_";
    public const string AchievementId_CollectAllCollectionsInChapter = "COLLECT_ALL_COLLECTIONS_IN_CHAPTER_";
    public const string AchievementId_InexhaustibleStrength = "INEXHAUSTIBLE_STRENGTH";
    public const string AchievementId_LawfulGood = "LAWFUL_GOOD";
    public const string Demo_AchievementId_CompleteTutorial = "DEMO_COMPLETE_TUTORIAL";
    public const string Demo_AchievementId_CompleteLastLevel = "DEMO_COMPLETE_LAST_LEVEL";

    public const string SceneName_Tutorial = "Game_Cpt1_LV0";
    public const string SceneName_LastLevel = "Game_Cpt1_LV8";
    private const string SceneName_Obstacles = "Game_Cpt2_LV9";

    private const float PatienceSeconds = 1800;
    private const int StreakLength = 5;
    private const int SetbackDeaths = 11;
    private const int LeapFalls = 10;
    private const int TimedActionCount = 10;
    private const float TimedActionSeconds = 60;

    /// <summary>
    /// Each queue holds the times of one kind of action, oldest first, and TrackTimedAction trims
    /// it to the last minute.
    /// </summary>
    private readonly Queue<float> m_switchTimes = new();
    private readonly Queue<float> m_deskLampTimes = new();
    private readonly Queue<float> m_mirrorTimes = new();
    private readonly Queue<float> m_brokenLightTimes = new();
    private int m_deathCount;
    private int m_fallCount;

    /// <summary>Counts add up across the retries of one level.</summary>
    public void OnLevelStarted(bool isNewLevel)
    {
        if (!isNewLevel)
            return;

        m_deathCount = 0;
        m_fallCount = 0;
        m_switchTimes.Clear();
        m_deskLampTimes.Clear();
        m_mirrorTimes.Clear();
        m_brokenLightTimes.Clear();
    }

    public void OnLevelCleared()
    {
        // The comparison is strict, so a duration of exactly 1800 does not count.
        if (GameManager.Instance.GetLevelManager().GetLevelGameplayDuration() > PatienceSeconds)
            UnlockAchievement(AchievementId_Patience);
        TryUnlockForScene(Scenes.ActiveName, Scenes.ActiveBuildIndex);
    }

    public void OnPlayerDied()
    {
        // The count goes up before the test, so the eleventh death is the first to send, and each
        // later one in the level sends again.
        if (++m_deathCount >= SetbackDeaths)
            UnlockAchievement(AchievementId_BraverWithEachSetback);
    }

    public void OnFallTriggered()
    {
        if (++m_fallCount >= LeapFalls)
            UnlockAchievement(AchievementId_LeapOfFaith);
    }

    public void OnSwitchToggled() => TrackTimedAction(AchievementId_BrokenSwitch, m_switchTimes);

    public void OnBrokenLightTriggered() => TrackTimedAction(AchievementId_Repairman, m_brokenLightTimes);

    public void OnRotatablePropUsed(GenericHandler? handler)
    {
        // A null handler fails this pattern too and is ignored.
        if (handler is not PropTurnableLightHandler turnable)
            return;

        // Every type other than Mirror counts towards the desk lamp.
        if (turnable.GetEnumTurnableLightHandlerType() == EnumTurnableLightHandlerType.Mirror)
            TrackTimedAction(AchievementId_BrokenMirror, m_mirrorTimes);
        else
            TrackTimedAction(AchievementId_BrokenDeskLamp, m_deskLampTimes);
    }

    public void TryUnlockForCollection(string itemId)
    {
        if (DefineHelper.IsDemo)
            return;

        var items = GameManager.Instance.GetItemManager();
        var chapterCount = GameManager.Instance.GetLevelManager().GetChapterAcount();
        // Runs from 1 to one below the count: a count of 4 checks chapters 1, 2 and 3.
        for (var chapter = 1; chapter < chapterCount; chapter++)
        {
            // The first test keeps a chapter without diaries from earning the diary achievement,
            // whatever the second would answer for it.
            if (items.HasDiaryCollectionInChapter(chapter) && items.IsAllDairyCollectedInChapter(chapter, itemId))
                UnlockAchievement(AchievementId_CollectAllDiariesInChapter + chapter);
            if (items.IsAllCollectionCollectedInChapter(chapter, itemId))
                UnlockAchievement(AchievementId_CollectAllCollectionsInChapter + chapter);
        }
    }

    public void TryUnlockForPushAllObstaclesAway()
    {
        if (!DefineHelper.IsDemo && Scenes.ActiveName == SceneName_Obstacles)
            UnlockAchievement(AchievementId_InexhaustibleStrength);
    }

    /// <summary>For going to bed with every hinged door of the house shut.</summary>
    public void TryUnlockForSleep()
    {
        if (DefineHelper.IsDemo)
            return;

        var doors = Scenes.FindAll<ReceiverDoor>();
        // One enabled door that does not slide is enough to refuse. The count is needed because
        // All is true for an empty list, so a scene without doors would otherwise earn this.
        if (doors.Count > 0 && doors.All(door => door.IsSliding() || !door.IsEnabled()))
            UnlockAchievement(AchievementId_LawfulGood);
    }

    public void TryUnlockForScene(string sceneName, int buildIndex)
    {
        if (DefineHelper.IsDemo)
        {
            if (sceneName == SceneName_Tutorial)
                UnlockAchievement(Demo_AchievementId_CompleteTutorial);
            else if (sceneName == SceneName_LastLevel)
                UnlockAchievement(Demo_AchievementId_CompleteLastLevel);
            // The demo has only these two scene achievements; chapters and streaks are left to the
            // full game.
            return;
        }

        if (sceneName == SceneName_Tutorial)
            UnlockAchievement(AchievementId_CompleteTutorial);

        var chapters = GameManager.Instance.GetConfigManager().GetCommonConfig().ChapterConfig;
        // Matches only when the build index is that of a chapter's last level; other levels find
        // no chapter and send nothing.
        if (chapters.Find(chapter => chapter.MaxLevelBuildIndex == buildIndex) is { } completed)
            UnlockAchievement(AchievementId_CompleteChapter + completed.ChapterIndex);

        var saves = GameManager.Instance.GetDataPersistenceManager();
        // The streaks are read as the saves hold them at this moment, so the level just cleared
        // counts only if it was recorded before this call.
        if (saves.GetCompleteLevelCountWithoutDying() >= StreakLength)
            UnlockAchievement(AchievementId_ChildOfLight);
        if (saves.GetCompleteLevelCountWithoutUsingInspiration() >= StreakLength)
            UnlockAchievement(AchievementId_ExcessInspiration);
    }

    /// <summary>
    /// An enabled yorrinSDKWrapper takes the place of steamSDKWrapper, so an id goes to one of them
    /// at most. In a demo with it enabled nothing is sent, not even the demo's own ids.
    /// </summary>
    public void UnlockAchievement(string? achievementApiName)
    {
        if (string.IsNullOrEmpty(achievementApiName))
            Log.Warning("[AchievementManager] Attempted to unlock an achievement with an empty ID.");
        else if (!yorrinSDKWrapper.m_isEnable)
            steamSDKWrapper.UnlockAchievement(achievementApiName);
        else if (!DefineHelper.IsDemo)
            yorrinSDKWrapper.UnlockAchievement(achievementApiName);
    }

    private void TrackTimedAction(string achievementId, Queue<float> queue)
    {
        // Added before the trim so that Peek has an entry to look at: the new time is not yet 60
        // seconds old, and the loop stops there at the latest.
        queue.Enqueue(Time.Now);
        while (Time.Now - queue.Peek() >= TimedActionSeconds)
            queue.Dequeue();
        // Ten actions 6 seconds apart span 54 seconds and unlock. At 7 seconds apart the first is
        // 63 seconds old when the tenth comes, so it is dropped and nine remain.
        if (queue.Count >= TimedActionCount)
            UnlockAchievement(achievementId);
    }
}
