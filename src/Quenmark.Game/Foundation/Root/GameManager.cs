/*
 * Gives the rest of the game one place to reach its long-lived services. The constructor registers
 * the input phases and builds the services that need no scene objects, while LoadGameRoot later
 * fills the managers that live on the GameRoot template. Getters for those managers therefore
 * return null until LoadGameRoot has set them. OnApplicationQuit silences output and releases the
 * devices and platform wrappers.
 */
namespace Quenmark.Game;

/// <summary>The root of the process: owns or holds every service that lasts the whole run.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>The run began in a level rather than at the title; the level's root clears it.</summary>
    public bool IsLoadingLevelDirectly;

    private readonly LevelManager m_levelManager;
    private readonly InputDeviceManager m_inputDeviceManager = new();
    private readonly YorrinSDKWrapper m_yorrinSDKWrapper = new();
    private readonly SteamSDKWrapper m_steamSDKWrapper = new();
    private readonly AchievementManager m_achievementManager;

    // LoadGameRoot sets these before any scene exists.
    private UIManager m_uiManager = null!;
    private ItemManager m_itemManager = null!;
    private ConfigManager m_configManager = null!;
    private DataPersistenceManager m_dataPersistenceManager = null!;
    private HapticsManager m_hapticsManager = null!;
    private InspirationManager m_inspirationManager = null!;
    private DemoSaveMigrationCoordinator m_demoSaveMigrationCoordinator = null!;

    /// <summary>
    /// Field initializers have already created both SDK wrappers by now. The achievement manager is
    /// built before the level manager, which takes it as an argument.
    /// </summary>
    public GameManager()
    {
        RegisterInputPhases();
        m_achievementManager = new AchievementManager(m_steamSDKWrapper, m_yorrinSDKWrapper);
        m_levelManager = new LevelManager(m_yorrinSDKWrapper, m_achievementManager);
    }

    public UIManager UIManager => m_uiManager;

    public LevelManager GetLevelManager() => m_levelManager;

    public ItemManager GetItemManager() => m_itemManager;

    public ConfigManager GetConfigManager() => m_configManager;

    public DataPersistenceManager GetDataPersistenceManager() => m_dataPersistenceManager;

    public InputDeviceManager GetInputDeviceManager() => m_inputDeviceManager;

    public HapticsManager GetHapticsManager() => m_hapticsManager;

    public YorrinSDKWrapper GetYorrinSDKWrapper() => m_yorrinSDKWrapper;

    public SteamSDKWrapper GetSteamSDKWrapper() => m_steamSDKWrapper;

    public AchievementManager GetAchievementManager() => m_achievementManager;

    public InspirationManager GetInspirationManager() => m_inspirationManager;

    /// <summary>
    /// OfferDemoSavesFrom replaces the coordinator with a new one, so a reference kept from before
    /// such a call is out of date.
    /// </summary>
    public DemoSaveMigrationCoordinator GetDemoSaveMigrationCoordinator() => m_demoSaveMigrationCoordinator;

    /// <summary>Gives up the current level's progress and returns to the title.</summary>
    public void GameRestart() => m_levelManager.RestartGame();

    public void GameExit() => App.Quit();

    /// <summary>Never refuses, and saves nothing: every save is written when it happens.</summary>
    public bool OnApplicationQuit()
    {
        // The haptics manager is a component on the root entity and may be gone by the time the
        // process quits; the remaining steps run either way.
        if (m_hapticsManager.IsAlive())
        {
            m_hapticsManager.ClearDarkness();
            m_hapticsManager.StopPlayback();
        }

        Sound.StopAll();
        m_inputDeviceManager.OnDestroy();
        m_yorrinSDKWrapper.ClearUser();
        m_steamSDKWrapper.Shutdown();
        return true;
    }

    /// <summary>
    /// Registers the states before the relations, since RegisterRelation looks up both ends in the
    /// pool. InputPhase.None gets no state, so a request for it is refused by SetNextState.
    /// </summary>
    private static void RegisterInputPhases()
    {
        Register(new LoadingPhaseState(InputPhase.Loading, nameof(InputPhase.Loading)));
        Register(new CharacterMovingPhaseState(InputPhase.CharacterMoving, nameof(InputPhase.CharacterMoving)));
        Register(new DialoguePhaseState(InputPhase.Dialogue, nameof(InputPhase.Dialogue)));
        Register(new PopUpUIPhaseState(InputPhase.PopUpUI, nameof(InputPhase.PopUpUI)));
        Register(new TutorialPhaseState(InputPhase.Tutorial, nameof(InputPhase.Tutorial)));

        // Each call lists where a phase may go, and a missing pair is refused when the machine
        // updates. PopUpUI can't go straight to Dialogue, but queuing CharacterMoving and then
        // Dialogue gets there within one update.
        Allow(InputPhase.Loading, [InputPhase.CharacterMoving, InputPhase.Dialogue]);
        Allow(InputPhase.CharacterMoving,
            [InputPhase.Dialogue, InputPhase.PopUpUI, InputPhase.Tutorial, InputPhase.Loading]);
        Allow(InputPhase.Dialogue, [InputPhase.CharacterMoving, InputPhase.Tutorial, InputPhase.Loading]);
        Allow(InputPhase.PopUpUI, [InputPhase.CharacterMoving, InputPhase.Loading]);
        Allow(InputPhase.Tutorial, [InputPhase.CharacterMoving]);

        static void Register(InputPhaseState state) => FiniteStateMachine<InputPhase>.RegisterState(state);

        // ToString on these values yields the same text as the nameof keys above, such as
        // Dialogue, and the lookup by name depends on that match.
        static void Allow(InputPhase from, InputPhase[] to) =>
            FiniteStateMachine<InputPhase>.RegisterRelation(from.ToString(), Array.ConvertAll(to, p => p.ToString()));
    }
}
