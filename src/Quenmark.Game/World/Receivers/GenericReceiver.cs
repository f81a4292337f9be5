/*
 * Holds the on/off state, and leaves it to subclasses to read it from the scene and apply it
 * there. Start takes the scene's state, toggles it if the config wants the other one, then
 * registers for saving and for the win event. After that Switch is the way to toggle, whether
 * called by a loaded save or the countdown. Update runs the countdown of timed receivers and puts
 * broken ones out again.
 */
namespace Quenmark.Game;

/// <summary>Anything a switch powers. It is on or off, applies that to the scene, and shows it in its art.</summary>
public abstract partial class GenericReceiver : Component, IGamePersistence
{
    private const float NoCountdown = -1f;

    [Designer] private GenericReceiverConfig? m_receiverConfig;
    [Designer] private ReceiverAudioPortalConfig? m_audioPortalConfig;

    private bool m_isEnabledState;
    /// <summary>
    /// True during Start and LoadData, where GetArtControllerState picks quieter art.
    /// </summary>
    private bool m_isInitialing;
    /// <summary>
    /// The game time at which the countdown began; negative while none runs.
    /// </summary>
    private float m_startCountdownToCloseTime = NoCountdown;

    /// <summary>Raised when a timed receiver turns itself off.</summary>
    public Event<GenericReceiver> OnAutoDisabled { get; } = new();

    public bool IsEnabled() => m_isEnabledState;

    public bool IsBroken() => m_receiverConfig is { m_isBroken: true };

    public bool IsTimed() => m_receiverConfig is { m_autoDisableDelay: > 0f };

    public float GetAutoDisableDelay() => IsTimed() ? m_receiverConfig!.m_autoDisableDelay : -1f;

    /// <summary>The game time at which the running countdown ends.</summary>
    public float GetCountdownToCloseTime() => m_startCountdownToCloseTime + GetAutoDisableDelay();

    public bool IsAboutToClose() =>
        IsTimed() && m_isEnabledState && m_startCountdownToCloseTime >= 0f && Time.Now >= m_startCountdownToCloseTime;

    public virtual bool IsPrimaryActionLongPressActivation() => false;

    public virtual bool CanSwitch() => true;

    public virtual EnumSwitchInteractStatus GetInteractStatus() =>
        m_isEnabledState ? EnumSwitchInteractStatus.Close : EnumSwitchInteractStatus.Open;

    public virtual bool GetEnabledStateForGameDataPersistence() => m_isEnabledState;

    public void Switch(bool aIsMuted)
    {
        m_isEnabledState = !m_isEnabledState;
        if (m_isEnabledState)
            SwitchToEnable();
        else
            SwitchToDisable();

        // The art must come before the countdown is cleared: GetArtControllerState takes a timed
        // receiver that is off with a negative start as one that ran out, and would leave its art
        // alone.
        TriggerArtController(aIsMuted);
        if (!m_isEnabledState)
            m_startCountdownToCloseTime = NoCountdown;
    }

    /// <summary>Sets the state and its art without applying it to the scene.</summary>
    public void SetState(bool aState, bool aIsMuted)
    {
        m_isEnabledState = aState;
        TriggerArtController(aIsMuted);
    }

    public void OpenPortals() => m_audioPortalConfig.OrNull()?.OpenPortals();

    public void ClosePortals() => m_audioPortalConfig.OrNull()?.ClosePortals();

    public GameDataReceiver GenerateReceiverGameData() =>
        new() { isEnabledState = GetEnabledStateForGameDataPersistence() };

    public virtual void SaveData(ref GameData data) => data.ReceiverData.Add(Name, GenerateReceiverGameData());

    public virtual void LoadData(GameData data)
    {
        // Switch toggles, so it may run only when the saved state differs. The name is the key, so
        // a renamed receiver no longer finds its saved state.
        if (!data.ReceiverData.TryGetValue(Name, out GameDataReceiver saved) || saved.isEnabledState == IsEnabled())
            return;

        m_isInitialing = true;
        Switch(true);
        m_isInitialing = false;
    }

    /// <summary>Reads the receiver's state from the scene.</summary>
    protected abstract void InitialzeState();

    protected abstract void SwitchToEnable();

    protected abstract void SwitchToDisable();

    protected override void Start()
    {
        m_receiverConfig ??= Get<GenericReceiverConfig>();
        if (m_receiverConfig == null)
            Log.Error($"[GenericReceiver] {Name} has no GenericReceiverConfig.");

        m_isInitialing = true;
        InitialzeState();
        // Goes through Switch so that the scene changes along with the state; calling it when the
        // two already agree would invert them.
        if (m_receiverConfig != null && m_isEnabledState != m_receiverConfig.m_initialState)
            Switch(true);

        if (IsBroken())
            ForceOff();

        m_isInitialing = false;
        GameManager.Instance.GetDataPersistenceManager().SetGamePersistence(this);
        WorldModel.Existing?.GetEventCenter().m_onWinEvent.Add(OnLevelWon);
    }

    protected override void Update()
    {
        if (IsTimed() && m_isEnabledState)
            CountDown();

        // A broken receiver that is switched on stays on until this check. ForceOff then leaves
        // the art alone, so the Broken state shown by Switch can play on.
        if (!m_isEnabledState)
            m_startCountdownToCloseTime = NoCountdown;
        else if (IsBroken())
            ForceOff();
    }

    private void CountDown()
    {
        // The first Update after switching on starts the clock and puts up its HUD.
        if (m_startCountdownToCloseTime < 0f)
        {
            m_startCountdownToCloseTime = Time.Now;
            GameManager.Instance.UIManager.PopHelper.AddTimedLightHud(this);
        }

        // With a delay of 30 begun at 100, it closes on the first Update after 130.
        if (Time.Now - m_startCountdownToCloseTime > GetAutoDisableDelay())
        {
            // Cleared first, which leaves the art to finish on its own timer.
            m_startCountdownToCloseTime = NoCountdown;
            Switch(false);
            OnAutoDisabled.Raise(this);
        }
        else if (WorldModel.ControlledCharacter is { m_isPauseTimerOfSwallowingByDarkness: true })
        {
            // Moving the start along with the clock freezes the time left: 5 seconds of pause move
            // the end from 130 to 135.
            m_startCountdownToCloseTime += Time.Delta;
        }
    }

    private void ForceOff()
    {
        m_isEnabledState = false;
        SwitchToDisable();
    }
}
