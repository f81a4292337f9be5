/*
 * Starts the game in two steps around the first scene. OnBeforeSceneLoad instantiates the GameRoot
 * template, and LoadGameRoot takes the managers from it, initializes them, wires the save storages
 * and chooses the source of demo saves. OnAfterSceneLoad then adds the dialogue and settings
 * templates, records which level is open and settles the language. A missing template or manager
 * throws, so startup stops there instead of running on with null services.
 */
namespace Quenmark.Game;

// Bringing the services up. The order matters throughout: each step may use the ones before it.
public sealed partial class GameManager
{
    [BeforeFirstScene]
    public static void OnBeforeSceneLoad()
    {
        Screen.Current.KeepAwake = true;
        // The regional edition sets its language before GameRoot is instantiated; ChooseLanguages
        // applies the same restriction again after the first scene.
        if (DefineHelper.IsChineseVersion)
        {
            Localization.UseLanguage(GameLanguages.SimplifiedChinese);
            EnableOnlyLanguage(GameLanguages.SimplifiedChinese);
            Assets.Load<LocalizationProvider>("LocalizationProvider")?.SetLanguage("Chinese");
        }

        Instance.LoadGameRoot();
        // Added after LoadGameRoot, because the quit handler uses the haptics manager that
        // LoadGameRoot sets.
        App.AddQuitHandler(Instance.OnApplicationQuit);
    }

    [AfterFirstScene]
    public static void OnAfterSceneLoad()
    {
        GameManager game = Instance;
        InstantiateForRun("QuenmarkDialogueManager");
        game.m_inputDeviceManager.SyncCursorState();

        int buildIndex = Scenes.ActiveBuildIndex;
        // Build index 0 counts as the title. Starting at index 3 sets the flag and makes 3 the
        // current level index.
        game.IsLoadingLevelDirectly = buildIndex != 0;
        game.m_levelManager.SetCurrentLevelIndex(buildIndex);

        game.ChooseLanguages();
        game.m_yorrinSDKWrapper.Initialization();
        InstantiateForRun("QuenmarkSettingsInitializer");
    }

    public static void EnableOnlyLanguage(string languageName)
    {
        foreach (Language language in Localization.Languages)
            language.Enabled = language.Name == languageName;
        Localization.Language = languageName;
    }

    public void LoadGameRoot()
    {
        Entity root = InstantiateForRun("GameRoot");
        // A missing UICanvas passes null on to Require, which throws the same error as a missing
        // UIManager.
        m_uiManager = Require<UIManager>(root.Transform.Find("UICanvas")?.Entity);
        m_uiManager.Initialization();

        m_inspirationManager = Require<InspirationManager>(root);
        m_itemManager = Require<ItemManager>(root);
        m_configManager = Require<ConfigManager>(root);
        // Must precede the haptics setup below, which is handed a config from this manager.
        m_configManager.Initialize();
        m_dataPersistenceManager = Require<DataPersistenceManager>(root);

        m_inspirationManager.Initialization();
        m_inputDeviceManager.Initialization();
        m_hapticsManager = Require<HapticsManager>(root);
        m_hapticsManager.Initialize(m_configManager.GetHapticsConfig(), m_inputDeviceManager);
        m_itemManager.Initialization();
        // WireSaveStorages reads the enable state set here, and ChooseDemoSaves asks whether the
        // Steam wrapper was initialized, so both wrappers come before them.
        m_yorrinSDKWrapper.InitializeEnableState();
        m_steamSDKWrapper.Initialization();

        // The storages have to be in place before persistence initializes, and the demo choice
        // comes last because it reads IsPersistenceReady.
        WireSaveStorages();
        m_dataPersistenceManager.Initialization();
        OfferDemoSavesFrom(ChooseDemoSaves());
    }

    internal void OfferDemoSavesFrom(IDemoSaveMigrationProvider provider) =>
        m_demoSaveMigrationCoordinator = new DemoSaveMigrationCoordinator(m_dataPersistenceManager, provider);

    /// <summary>
    /// The two resets belong together: the GameManager constructor registers the phases by name,
    /// and a pool that still held the old ones would decline the new.
    /// </summary>
    [StaticReset]
    private static void ResetStatics()
    {
        ResetInstance();
        FiniteStateMachine<InputPhase>.ResetPool();
    }

    private static Entity InstantiateForRun(string template)
    {
        Entity entity = Template.Instantiate(template)
            ?? throw new InvalidOperationException($"The game cannot start without the template \"{template}\".");
        entity.KeepAcrossScenes();
        return entity;
    }

    private static T Require<T>(Entity? entity) where T : Component =>
        entity?.Get<T>()
        ?? throw new InvalidOperationException($"The template \"GameRoot\" lacks its {typeof(T).Name}.");

    private void WireSaveStorages()
    {
        var files = new PersistentFileStorage(DefineHelper.IsDemo ? "DemoSaveData" : "SaveData");
        // Cloud saves need both the enabled wrapper and the regional edition. Otherwise the local
        // files fill the cloud slot themselves, with no fallback or conflict resolver.
        if (!m_yorrinSDKWrapper.m_isEnable || !DefineHelper.IsChineseVersion)
        {
            m_dataPersistenceManager.SetCloudStorage(files);
            return;
        }

        m_dataPersistenceManager.SetCloudStorage(new YorrinCloudSaveStorage(m_yorrinSDKWrapper, DefineHelper.IsDemo));
        m_dataPersistenceManager.SetLocalFallbackStorage(files);
        m_dataPersistenceManager.SetCloudSaveConflictResolver(new CloudSaveConflictPrompt());
    }

    private IDemoSaveMigrationProvider ChooseDemoSaves()
    {
        // Importing also needs a working Steam wrapper and ready persistence; if any condition
        // fails, the unsupported provider stands in, so the coordinator still gets a provider.
        bool canImport = !DefineHelper.IsDemo && DefineHelper.IsSteamSDK && m_steamSDKWrapper.IsInitialized()
            && m_dataPersistenceManager.IsPersistenceReady;
        return canImport
            ? new SteamAutoCloudDemoSaveMigrationProvider(new PersistentFileStorage("DemoSaveData"))
            : new UnsupportedDemoSaveMigrationProvider();
    }

    private void ChooseLanguages()
    {
        CommonConfig config = m_configManager.GetCommonConfig();
        config.IsCensored = DefineHelper.IsCensoredChinese;
        if (DefineHelper.IsChineseVersion)
        {
            EnableOnlyLanguage(GameLanguages.SimplifiedChinese);
        }
        else if (config.IsCensored)
        {
            EnableOnlyLanguage(GameLanguages.CensoredChinese);
        }
        else
        {
            foreach (Language language in Localization.Languages)
                language.Enabled = language.Name != GameLanguages.CensoredChinese;
            string stored = Localization.StoredLanguage;
            // The censored language was just disabled, so a stored choice of it is replaced by the
            // device language; other stored choices are kept.
            Localization.Language = stored == GameLanguages.CensoredChinese ? Localization.DeviceLanguage : stored;
        }
    }
}
