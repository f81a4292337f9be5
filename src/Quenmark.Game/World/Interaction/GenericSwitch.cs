/*
 * Turns the use of a switch into changes to its receivers, handles and art. Both actions pass the
 * prevent hook and the item check and share one cooldown; then the primary one calls Toggle and
 * the secondary one works the handles. m_artState is how the switch itself looks, held apart from
 * the receivers' states. OnReceiverAutoDisabled brings it back in line when receivers turn
 * themselves off, and SaveData derives it from them. Start must run before the switch is used,
 * since it clears the display and subscribes to the receivers.
 */
namespace Quenmark.Game;

/// <summary>A switch, lever or lock: its primary action flips its receivers, the secondary turns its handles.</summary>
public sealed partial class GenericSwitch : InteractiveObject, IGamePersistence
{
    [Designer] private List<GenericReceiver> m_receivers = [];
    [Designer] private List<GenericHandler> m_handles = [];
    [Designer] private IntProp.PropState m_artState = IntProp.PropState.Off;
    [Designer] private float m_switchCooldown = 0.6f;
    [Designer] private List<PropInteractiveArtController> m_artControllerList = [];
    [Designer] private ModArtControllerConfig? m_artControllerConfig;

    /// <summary>
    /// With the default cooldown of 0.6 the switch is ready from -0.4 on, so also at time zero.
    /// </summary>
    private float m_lastTimeTriggeredSwitchTime = -1f;
    private FogOfWarHider? m_fogOfWarHider;

    /// <summary>
    /// After a use at 10.0 the default cooldown refuses another until the time has passed 10.6. A
    /// switch whose display is off is not ready either.
    /// </summary>
    private bool IsReady => m_canBeActived && Time.Now > m_lastTimeTriggeredSwitchTime + m_switchCooldown;

    public List<GenericReceiver> GetReceivers() => m_receivers;

    public override bool IsPrimaryActionLongPressActivation() =>
        m_receivers.Exists(static receiver => receiver.IsPrimaryActionLongPressActivation());

    public override bool TriggerPrimaryAction(PlayerModel playerModel)
    {
        if (RunPreventHook(playerModel))
            return false;

        if (!CheckSatisfiedItemsRequirement(playerModel))
        {
            LackOfRequiredItems();
            return false;
        }

        RunBeforeHook(playerModel);
        // Read once up front, because Toggle restarts the cooldown and a second look would give
        // false.
        bool isReady = IsReady;
        if (isReady)
            Toggle(playerModel);

        // The hooks run around the attempt even when the cooldown has kept the switch from acting.
        RunAfterHook(playerModel);
        return isReady;
    }

    public override bool TriggerSecondaryAction(PlayerModel playerModel)
    {
        if (RunPreventHook(playerModel) || !CheckSatisfiedItemsRequirement(playerModel))
            return false;

        RunBeforeHook(playerModel);
        bool hasActed = false;
        if (IsReady)
        {
            foreach (GenericHandler handle in m_handles)
            {
                if (!TriggerHandle(handle))
                    continue;

                hasActed = true;
                GameManager.Instance.GetAchievementManager().OnRotatablePropUsed(handle);
            }

            // The cooldown starts even if no handle turned, and it holds back the primary action
            // as well.
            m_lastTimeTriggeredSwitchTime = Time.Now;
        }

        RunAfterHook(playerModel);
        return hasActed;
    }

    public void SwitchReceiver(GenericReceiver receiver) => receiver.Switch(false);

    public bool TriggerHandle(GenericHandler? handle) => handle.IsAlive() && handle.TriggerHandler();

    public void LoadData(GameData data)
    {
        // Switches that require items are neither saved nor loaded, so they keep the state they
        // were set up with.
        if (m_isRequireItems
            || !data.SwitchData.TryGetValue(Name, out GameDataSwitch saved)
            || saved.ArtState == m_artState)
            return;

        m_artState = saved.ArtState;
        // Start may already have drawn the old state. This draws the loaded one muted, so loading
        // a game makes no switch noise.
        InitArtControllers();
    }

    public void SaveData(ref GameData data)
    {
        if (m_isRequireItems)
            return;

        IntProp.PropState state = m_artState;
        // Timed and Broken are saved as they are, since receivers being on or off could not
        // express them. Otherwise the receivers decide: a switch that looks On with its receivers
        // all off is saved as Off.
        if (state is not (IntProp.PropState.Timed or IntProp.PropState.Broken))
        {
            bool isAnyOn = m_receivers.Exists(static receiver => receiver.GetEnabledStateForGameDataPersistence());
            state = isAnyOn ? IntProp.PropState.On : IntProp.PropState.Off;
        }

        // Entries are keyed by Name, so saved switches need names that differ.
        data.SwitchData.Add(Name, new GameDataSwitch { ArtState = state });
    }

    protected override void OnCreate()
    {
        // RemoveAll returns how many it removed, and the loop logs one error for each. With the
        // dead entries gone this early, later passes over the list need no null checks.
        for (int missing = m_receivers.RemoveAll(receiver => !receiver.IsAlive()); missing > 0; missing--)
            Log.Error("Null receiver!Check switch:" + Name);
    }

    protected override void Start()
    {
        m_fogOfWarHider = Get<FogOfWarHider>();
        m_meshRenderer ??= Get<MeshRenderer>();
        // Needs the renderer from the line above, because it takes the outline material off it.
        OnSwitchDisable();
        InitArtControllers();
        GameManager.Instance.GetDataPersistenceManager().SetGamePersistence(this);
        WorldModel.Existing?.GetEventCenter().m_onCircuitBreakerStateChangeEvent.Add(OnCircuitBreakerStateChange);
        m_receivers.ForEach(receiver => receiver.OnAutoDisabled.Add(OnReceiverAutoDisabled));
    }

    protected override void OnDisable()
    {
        // A volume that is deactivated reports no exit, so a switch that a script takes away would keep its prompt.
        if (m_canBeActived && WorldModel.Existing != null)
            OnInteractiveObjectDisabled();
    }

    protected override void OnDestroy()
    {
        // Undoes what Start added, so that receivers and event center do not call a destroyed
        // switch.
        m_receivers.ForEach(receiver => receiver.OnAutoDisabled.Remove(OnReceiverAutoDisabled));
        WorldModel.Existing?.GetEventCenter().m_onCircuitBreakerStateChangeEvent.Remove(OnCircuitBreakerStateChange);
    }

    private void Toggle(PlayerModel playerModel)
    {
        // Has to be asked before UseRequiredKeyItems below marks the keys as used. With a
        // first-use conversation only the receivers wait for its end; the art, the cooldown and
        // the keys change right away.
        if (ShouldPlayFirstTimeUsingKeyFeedBack())
            PlayFirstTimeUsingKeyFeedBack(playerModel);
        else
            m_receivers.ForEach(SwitchReceiver);

        m_needCheckActive = true;
        m_lastTimeTriggeredSwitchTime = Time.Now;
        GameManager.Instance.GetAchievementManager().OnSwitchToggled();
        // Timed and Broken, like On, go to Off; only Off goes to On.
        m_artState = m_artState == IntProp.PropState.Off ? IntProp.PropState.On : IntProp.PropState.Off;
        m_artControllerList.ForEach(controller => controller.OrNull()?.ToggleProp());
        UseRequiredKeyItems();
    }

    private void InitArtControllers()
    {
        // The config's controllers replace the designer's list, in a new list of the switch's own.
        if (m_artControllerConfig.IsAlive())
            m_artControllerList = [.. m_artControllerConfig.GetArtController()];

        m_artControllerList.ShowState(m_artState, isMuted: true);
    }

    private void OnReceiverAutoDisabled(GenericReceiver receiver)
    {
        // The verb or hint may be out of date even if the switch's own state stays.
        m_needCheckActive = true;
        // The switch goes off with its last receiver: of two lamps, the first to go out changes
        // nothing here, the second turns m_artState to Off.
        if (m_artState != IntProp.PropState.On || m_receivers.Exists(static other => other.IsEnabled()))
            return;

        m_artState = IntProp.PropState.Off;
        foreach (PropInteractiveArtController controller in m_artControllerList)
        {
            // Doors keep the look they have; the other props show Off, with sound this time.
            if (controller.IsAlive() && controller.GetPropType() != IntProp.PropType.Door)
                controller.ShowState(IntProp.PropState.Off, isMuted: false);
        }
    }
}
