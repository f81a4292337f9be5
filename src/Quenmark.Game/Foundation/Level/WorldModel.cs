/*
 * Sets a level up, drives it frame by frame and takes it down again. OnCreate looks up the weather
 * and tutorial objects; Start then hooks the win, lose, level end, dialogue and login events,
 * gathers the characters, opens the panels and starts the input phases. From then on Update
 * advances the clock before the input phase and character switch, and LateUpdate refreshes the
 * shadow captures around the current player. OnDestroy undoes what Start hooked into longer-lived
 * objects, so a new subscription in Start needs its counterpart there. Other code reaches the
 * level's clock, events and counters through the getters.
 */
namespace Quenmark.Game;

/// <summary>The root of a level: its characters, input phase, events, clock and shared switches.</summary>
public sealed partial class WorldModel : MonoSingleton<WorldModel>, IGamePersistence
{
    /// <summary>
    /// Lower bound for the designer's interval: LateUpdate passes on the larger of the two, so a
    /// setting of 0 or -1 still gives 0.05.
    /// </summary>
    private const float MinShadowUpdateInterval = 0.05f;

    [Designer] public float m_volumetricShadowUpdateInterval = 0.1f;
    [Designer] public float m_volumetricShadowUpdateDistance = 2;
    [Designer] public float m_volumetricShadowUpdateHysteresis = 1;

    private readonly VolumetricShadowCaptureScheduler m_volumetricShadowScheduler = new();
    private readonly EventCenter m_eventCenter = new();
    private readonly GameTimeHelper m_timeHelper = new();
    private readonly WorldStatisticsManager m_statisticsManager = new();
    private readonly CircuitBreakerManager m_circuitBreakerManager = new();

    private CameraController? m_cameraController;
    private Transform? m_cameraTargetRoot;
    private WeatherController? m_weatherController;
    private TutorialManager? m_tutorialManager;
    private LevelScriptingManager? m_levelScriptingManager;
    private bool m_isPlayerAccomplishWorld;
    private bool m_hasPlayedDeathAudio;

    private static GameManager Game => GameManager.Instance;

    /// <summary>Null once the level has ended: a claim made under the fade would outlive it.</summary>
    private static UIButtonHudHelper? PromptBar =>
        Game.UIManager.IsAlive() && !Game.GetLevelManager().IsChangingScene ? Game.UIManager.ButtonHudHelper : null;

    public CameraController? GetCameraController() => m_cameraController;

    public EventCenter GetEventCenter() => m_eventCenter;

    public GameTimeHelper GetTimeHelper() => m_timeHelper;

    public WorldStatisticsManager GetStatisticsManager() => m_statisticsManager;

    public CircuitBreakerManager GetCircuitBreakerManager() => m_circuitBreakerManager;

    public WeatherController? GetWeatherController() => m_weatherController;

    public TutorialManager? GetTutorialManager() => m_tutorialManager;

    public LevelScriptingManager? GetLevelScriptingManager() => m_levelScriptingManager;

    /// <summary>The parent of the characters' camera targets, which goes with the level.</summary>
    public Transform GetCameraTargetRoot() => m_cameraTargetRoot ??= new Entity("[Runtime] CameraTargets").Transform;

    /// <summary>Whether the level's outcome is decided, won or lost.</summary>
    public bool IsPlayerAccomplishWorld() => m_isPlayerAccomplishWorld;

    public void SetPlayerAccomplishedWorld() => m_isPlayerAccomplishWorld = true;

    /// <summary>True for the first caller in a level, so that two deaths make one sound.</summary>
    public bool TryClaimDeathAudio()
    {
        bool isFirst = !m_hasPlayedDeathAudio;
        m_hasPlayedDeathAudio = true;
        return isFirst;
    }

    protected override void SingletonInit()
    {
        // The level sets itself up in Start, once all of its objects exist.
    }

    protected override void OnCreate()
    {
        // These lookups give null in a level without such an object, which is why both getters are
        // nullable and SetAudioState has a branch for missing weather.
        m_weatherController = Scenes.Find<WeatherController>();
        m_tutorialManager = Scenes.Find<TutorialManager>();
        GetCameraTargetRoot();
    }

    protected override void Start()
    {
        // A second instance removes its own entity and returns here, before it can subscribe to
        // anything, open panels or register for saving.
        if (Instance != this)
        {
            Entity.Destroy();
            return;
        }

        m_eventCenter.m_onWinEvent.Add(OnPlayerWin);
        m_eventCenter.m_onLoseEvent.Add(OnPlayerLose);
        // The level manager is reached through the game, not owned by this level, so this handler
        // is taken off again in OnDestroy.
        Game.GetLevelManager().GetEventCenter().m_onLevelEnd.Add(OnLevelEnd);

        m_cameraController = Scenes.Find<CameraController>();
        GatherCharacters();
        m_levelScriptingManager = Scenes.Find<LevelScriptingManager>();
        m_timeHelper.TimeStart();

        Game.UIManager.CreatePanel(UINameEnum.VirtualController);
        Game.UIManager.CreatePanel(UINameEnum.World);
        Game.UIManager.CreatePanel(UINameEnum.DangerousHint);
        Game.UIManager.CreatePanel(UINameEnum.SwitchCharacter);
        StartInputPhases();

        Dialogue.ConversationStarted.Add(OnConversationStarted);
        Dialogue.ConversationEnded.Add(OnConversationEnded);
        Game.GetYorrinSDKWrapper().GetYorrinSDKEventCenter().m_onLoginResultEvent.Add(OnLoginCallback);
        SetAudioState();
        Game.GetDataPersistenceManager().SetGamePersistence(this);
        // Set when the run began in this level, so no level load came before it; StartDirectly
        // then makes up the missing steps.
        if (Game.IsLoadingLevelDirectly)
            StartRoutine(StartDirectly());
    }

    protected override void Update()
    {
        // The clock moves first, so whatever the input phase or the character switch reads from it
        // already includes this frame.
        m_timeHelper.AddTime(Time.Delta);
        m_inputPhaseFSM.Update();
        UpdateCharacterSwitch();
    }

    /// <summary>
    /// Runs after Update, so a character switch made in this frame is already seen. The clamps keep
    /// bad designer values out: a distance or hysteresis of -1 becomes 0. Without a player the
    /// target is null.
    /// </summary>
    protected override void LateUpdate() => m_volumetricShadowScheduler.Update(
        m_playerModel?.Transform,
        Time.Now,
        MathF.Max(m_volumetricShadowUpdateInterval, MinShadowUpdateInterval),
        MathF.Max(m_volumetricShadowUpdateDistance, 0),
        MathF.Max(m_volumetricShadowUpdateHysteresis, 0));

    protected override void OnDisable() => m_volumetricShadowScheduler.Clear();

    protected override void OnDestroy()
    {
        m_inputLockOwners.Clear();
        m_gameplayHudHideOwners.Clear();
        m_playerModel = null;
        m_timeHelper.TimeEnd();
        m_eventCenter.OnDestory();
        // The UI can be gone before the level when the game shuts down, so the panels are touched
        // only while it is alive.
        if (Game.UIManager.IsAlive())
        {
            Game.UIManager.ClosePanel(UINameEnum.DangerousHint);
            Game.UIManager.ClosePanel(UINameEnum.SwitchCharacter);
            Game.UIManager.ButtonHudHelper.HideButtonHud(EnumButtonHudUser.InGame);
        }

        // Takes off the handlers added in Start. Their sources are not part of this object, so one
        // left behind would be called on a destroyed level.
        Dialogue.ConversationStarted.Remove(OnConversationStarted);
        Dialogue.ConversationEnded.Remove(OnConversationEnded);
        Game.GetYorrinSDKWrapper().GetYorrinSDKEventCenter().m_onLoginResultEvent.Remove(OnLoginCallback);
        Game.GetLevelManager().GetEventCenter().m_onLevelEnd.Remove(OnLevelEnd);
        // The root is created as a separate entity rather than under this one, so it has to be
        // destroyed by hand.
        m_cameraTargetRoot?.Entity.Destroy();
    }

    /// <summary>Does what the level load would have done, for a run that began in this level.</summary>
    private IEnumerator<Wait> StartDirectly()
    {
        // The wait gives the Start methods of other objects a chance to run. Scene performances
        // register for saving in theirs, and must be registered before ReadAndLoadData if they are
        // to receive the data.
        yield return Wait.NextFrame;
        PromptBar?.ShowInGameHud();
        Game.IsLoadingLevelDirectly = false;
        Game.GetDataPersistenceManager().ReadAndLoadData();
        Game.GetLevelManager().StartLevel();
    }

    private void SetAudioState()
    {
        // Only a level without a weather controller puts the outdoor parameter back to its
        // default; otherwise it is left alone here.
        if (m_weatherController == null)
        {
            AudioConfig audio = Game.GetConfigManager().GetAudioConfig();
            Sound.SetParameter(audio.WeatherOutdoorRTPC, audio.WeatherOutdoorRTPCDefaultValue);
        }

        // No weather controller counts as Normal. If the chapter lists no entry for the weather,
        // Find gives null and the sound state is set from null.
        EnumWeather weather = m_weatherController?.GetWeatherType() ?? EnumWeather.Normal;
        List<AudioStateData> states = Game.GetLevelManager().GetChapterConfig().weatherAudioStateData;
        Sound.SetState(states.Find(data => data.Weather == weather)?.AmbienceAudioState);
    }

    private void OnPlayerWin() => PromptBar?.SetButtonHudActive(false);

    /// <summary>
    /// The character is not looked at: the loss of any one hides the prompts. PromptBar is null
    /// while the scene changes, and then nothing happens.
    /// </summary>
    private void OnPlayerLose(CharacterNameEnum character) => PromptBar?.SetButtonHudActive(false);

    /// <summary>
    /// Posts the sound on the player's entity, or on the level's own when there is no player.
    /// </summary>
    private void OnLevelEnd() =>
        Sound.Post(Game.GetConfigManager().GetAudioConfig().StopLevelEndAudio, m_playerModel?.Entity ?? Entity);

    private void OnLoginCallback(LoginResultType result)
    {
        // Only these two login results send the player back to a restart; the others are ignored
        // here.
        if (result is LoginResultType.PeriodRestrict or LoginResultType.DurationLimit)
            Game.GetLevelManager().RestartGame();
    }
}
