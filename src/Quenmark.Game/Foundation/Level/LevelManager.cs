namespace Quenmark.Game;

/// <summary>Carries out every change of scene behind the loading cover. Level indices are build indices.</summary>
public sealed partial class LevelManager(YorrinSDKWrapper publisher, AchievementManager achievementManager)
{
    private const int TitleIndex = 0;

    private readonly LevelEventCenter m_levelEventCenter = new();
    private readonly AchievementManager m_achievementManager = achievementManager;
    private int m_currentLevelIndex = -1;

    /// <summary>
    /// True from a level's end until the next scene has loaded. Further requests are ignored meanwhile, so a caller
    /// that changes the save before it asks must look here first.
    /// </summary>
    public bool IsChangingScene { get; private set; }

    private static GameManager Game => GameManager.Instance;

    private static UILoadingPanel? Cover => Game.UIManager.GetPanel(UINameEnum.Loading) as UILoadingPanel;

    public LevelEventCenter GetEventCenter() => m_levelEventCenter;

    public void LoadLevel(string aSceneName)
    {
        if (IsChangingScene)
            return;

        Log.Info(aSceneName);
        ChangeScene(aSceneName, OnSceneLoaded);
    }

    public void LoadLevel(int sceneIndex) => LoadLevel(GetSceneNameFromBuildIndex(sceneIndex));

    public void GoTargetLevel(int targetLevel) => LoadLevel(targetLevel);

    /// <summary>The title leads to the first level, and the last level to the post-game scene.</summary>
    public void GoNextLevel()
    {
        if (HasNextLevel())
            LoadLevel(m_currentLevelIndex + 1);
    }

    /// <summary>Continues with the saved level.</summary>
    public void LoadGame()
    {
        if (IsChangingScene)
            return;

        DataPersistenceManager saves = Game.GetDataPersistenceManager();
        if (SavedLevel() is { } level)
        {
            LoadLevel(level);
            return;
        }

        Log.Error(saves.HasGameData() ? "Level does not exist" : "Missing game data");
        GoNextLevel();
    }

    /// <summary>Works out the saved level ahead, so that continuing with it has less to do.</summary>
    public void PrepareSavedLevel()
    {
        if (SavedLevel() is { } level)
            Scenes.Prepare(GetSceneNameFromBuildIndex(level));
    }

    private static int? SavedLevel()
    {
        DataPersistenceManager saves = Game.GetDataPersistenceManager();
        int level = saves.GetLevelIndex();
        return saves.HasGameData() && level >= 0 && level < Scenes.BuildList.Count ? level : null;
    }

    public void RetryLevel()
    {
        if (IsChangingScene)
            return;

        YorrinSDKPostRetryLevelEvent();
        LoadLevel(Scenes.ActiveName);
    }

    /// <summary>Gives up the current level's progress and returns to the title.</summary>
    public void RestartGame()
    {
        if (IsChangingScene)
            return;

        // The save manager leaves the save alone outside a level, where there is no progress to give up.
        Game.GetDataPersistenceManager().OnLevelRestart();
        LoadLevel(TitleIndex);
    }

    /// <summary>Leaves the level index as it is, so that the cut-scene's end knows which level comes next.</summary>
    public void LoadCutScene(string sceneName)
    {
        if (!IsChangingScene)
            ChangeScene(sceneName, OnCutSceneLoaded);
    }

    public void LevelEnd()
    {
        m_levelEventCenter.m_onLevelEnd.Raise();
        Game.GetDataPersistenceManager().OnLevelEnd();
        Game.GetItemManager().OnLevelEnd();
        Game.UIManager.ClearAllUI();
    }

    public void OnLevelWin() => m_achievementManager.OnLevelCleared();

    /// <summary>Tells the level's scripts, then its listeners, that play can begin.</summary>
    public void StartLevel()
    {
        WorldModel.Existing?.GetLevelScriptingManager()?.TriggerGameStartEvent();
        m_levelEventCenter.m_onLevelStart.Raise();
    }

    private void ChangeScene(string sceneName, Action<string> onLoaded)
    {
        if (!HasScene(sceneName))
        {
            Log.Error($"LevelManager: the scene \"{sceneName}\" is not in the build list.");
            return;
        }

        // Set first: the panels that the level end closes ask for scene changes of their own.
        IsChangingScene = true;
        LevelEnd();
        Game.UIManager.CreatePanel(UINameEnum.Loading, () => Cover?.StartFadeOut(() =>
        {
            Dialogue.StopAll();
            Scenes.Loaded.Add(Loaded);
            Scenes.Load(sceneName);
        }));
        if (Cover == null)
            IsChangingScene = false;

        void Loaded(string scene)
        {
            Scenes.Loaded.Remove(Loaded);
            IsChangingScene = false;
            onLoaded(scene);
        }
    }

    private void OnSceneLoaded(string aScene)
    {
        m_levelEventCenter.m_onSceneLoaded.Raise(aScene);
        bool isNewLevel = m_currentLevelIndex != Scenes.ActiveBuildIndex;
        if (isNewLevel)
            m_lastLoadSceneTime = Time.Now;
        m_currentLevelIndex = Scenes.ActiveBuildIndex;
        m_achievementManager.OnLevelStarted(isNewLevel);

        Game.UIManager.ShowPanel(UINameEnum.Loading);
        DataPersistenceManager saves = Game.GetDataPersistenceManager();
        saves.StartLoadGame();

        bool isAfresh = saves.IsJustEnterLevel() || saves.GetLevelIndex() != Scenes.ActiveBuildIndex;
        string? title = isAfresh && m_currentLevelIndex <= GetLastLevelIndex() ? GetSceneName(aScene) : null;
        Cover?.StartFadeIn(OnRevealed, 0, title);
    }

    private void OnRevealed()
    {
        StartLevel();
        CloseCover();
    }

    private void OnCutSceneLoaded(string aScene)
    {
        Game.UIManager.ShowPanel(UINameEnum.Loading);
        Cover?.StartFadeIn(CloseCover, 0, null);
    }

    private void CloseCover()
    {
        // A scene that moves on as soon as it starts needs the cover again.
        if (!IsChangingScene)
            Game.UIManager.ClosePanel(UINameEnum.Loading);
    }
}
