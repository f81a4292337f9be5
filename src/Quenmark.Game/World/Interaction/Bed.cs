/*
 * Lets the controlled child use the bed and tracks who is waiting in it. OnTriggerStay and
 * PrepareToInteract check the child's position, and TriggerPrimaryAction either calls LieDown or
 * starts the failure dialogue. With several characters a child waits until the others are on beds
 * too, and the last one goes on to OnSleep. Update watches the controls of the waiting child, and
 * the end of the leave timeline brings it back into play. The child moves from
 * m_waitingOnBedCharacter to m_leavingBedCharacter along the way.
 */
namespace Quenmark.Game;

/// <summary>The goal of a level: with the lights off a child may sleep here, or wait here for the others.</summary>
public sealed partial class Bed : InteractiveObject
{
    [Designer] private bool m_isAutoFindAllLightsReceiverInScene = true;
    [Designer] private ReceiverCollection m_lightReceivers = new();
    [Designer] private DialogueTrigger? m_sleepFailedDialogueTrigger;
    [Designer] private TimelinePlayer? m_enterWatingOnBedTimeLine;

    /// <summary>The sleeper's loop; the enter timeline starts it, not the bed.</summary>
    [Designer] private TimelinePlayer? m_watingOnBedTimeLine;
    [Designer] private TimelinePlayer? m_leaveWatingOnBedTimeLine;

    private bool m_canBeActived;
    /// <summary>
    /// NotCanSeeSwitch also stands for "no prompt is shown", so the first successful check counts
    /// as a change and draws one.
    /// </summary>
    private ActiveCheckResult m_previousCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;
    private PlayerModel? m_waitingOnBedCharacter;
    /// <summary>
    /// Kept apart from the waiting child: that field is cleared as soon as the child gets up, but
    /// the child must still be found when the leave timeline ends.
    /// </summary>
    private PlayerModel? m_leavingBedCharacter;

    private Entity PromptAnchor => GetOverridedSwitchTransform()?.Entity ?? Entity;

    public List<ReceiverLight> GetReceiverLights() => m_lightReceivers.Value;

    /// <summary>A timed light that is counting down counts as off.</summary>
    public bool IsAllLightDisabled()
    {
        // Stays true for an empty list. A missing light is logged and otherwise ignored, and the
        // loop runs to the end so that none of them goes unreported. One light counting down gives
        // true; one more that is simply on gives false.
        bool areAllOff = true;
        foreach (ReceiverLight light in m_lightReceivers)
        {
            if (!light.IsAlive())
                Log.Error("There is a null pointer of light, check out bed required lights setup.");
            else if (light.IsEnabled() && !light.IsAboutToClose())
                areAllOff = false;
        }

        return areAllOff;
    }

    /// <summary>
    /// IsAllLightDisabled lets lights pass that are still counting down, so LieDown trips them
    /// here.
    /// </summary>
    public void CloseDelayLights()
    {
        foreach (ReceiverLight light in m_lightReceivers)
        {
            if (light.IsAlive() && light.IsAboutToClose())
                light.Trip();
        }
    }

    public override bool IsPrimaryActionLongPressActivation() => false;

    public override bool TriggerSecondaryAction(PlayerModel playerModel) => false;

    public override bool TriggerPrimaryAction(PlayerModel playerModel)
    {
        if (!IsFreeFor(playerModel) || RunPreventHook(playerModel))
            return false;

        WorldModel world = WorldModel.Instance;
        // The result is also true for a child that only lies down to wait. A refused attempt
        // returns false but still runs the after hook.
        bool maySleep = IsAllLightDisabled() && !world.IsPlayerAccomplishWorld();
        if (maySleep)
            LieDown(world, playerModel);
        else
            m_sleepFailedDialogueTrigger.OrNull()?.Use(playerModel.Transform);

        RunAfterHook(playerModel);
        return maySleep;
    }

    public override bool PrepareToInteract()
    {
        if (WorldModel.ControlledCharacter is not { } character)
            return false;

        if (!IsFreeFor(character)
            || CanActiveObject(character, CheckPosition, null, null) != ActiveCheckResult.CanBeActived)
        {
            // Clears the remembered result too, so the prompt is drawn afresh once the check
            // succeeds again.
            OnInteractiveObjectDisabled();
        }
        else if (m_previousCanActiveResult != ActiveCheckResult.CanBeActived)
        {
            // The prompt is drawn only on the change to CanBeActived; while that lasts, neither
            // branch runs and m_canBeActived keeps the answer.
            m_previousCanActiveResult = ActiveCheckResult.CanBeActived;
            m_canBeActived = true;
            Prompts.ShowInteractTip(PromptAnchor)?.ShowInteractBtn("UI/BedInteractionHint").Show();
        }

        return m_canBeActived;
    }

    public override void OnInteractiveObjectDisabled()
    {
        m_previousCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;
        m_canBeActived = false;
        Prompts.HideInteractTip(PromptAnchor);
    }

    /// <summary>
    /// The floating icon gives way to the prompt, and it is also hidden when the controlled child
    /// cannot take this bed because either of them is occupied.
    /// </summary>
    public override InteractableHintUIStatus GetInteractableHintUIStatus() =>
        m_canBeActived || (WorldModel.ControlledCharacter is { } character && !IsFreeFor(character))
            ? InteractableHintUIStatus.HideHintUI
            : InteractableHintUIStatus.ShowHintUI_Enabled;

    public void OnEnterWaitingOnBed(PlayerModel character)
    {
        character.SetCharacterVisiablity(false);
        m_enterWatingOnBedTimeLine?.Entity.SetActive(true);
        character.SetWaitingOnBed(true);
        m_waitingOnBedCharacter = character;
        DressTimelines(character);
    }

    /// <summary>A waiting child gets up as soon as it is steered.</summary>
    public void MonitoringCharacterMovement()
    {
        // Reads the waiting child's own controls, whichever character is controlled at the moment.
        // There is no dead zone here beyond float.Epsilon.
        if (m_isSleeping || m_waitingOnBedCharacter is not { } character
            || character.GetCharacterControl().Player.Move.ReadVector().LengthSquared() <= float.Epsilon)
            return;

        character.SetWaitingOnBed(false);
        m_leavingBedCharacter = character;
        m_waitingOnBedCharacter = null;
        // The Loading phase is ended by OnLeaveWaitingOnBedTimeLineEnd, so both paths below must
        // lead there: directly when there is no leave timeline, otherwise through its Stopped
        // event.
        WorldModel.Instance.RequestPhase(InputPhase.Loading);
        m_enterWatingOnBedTimeLine?.Entity.SetActive(false);
        if (m_leaveWatingOnBedTimeLine == null)
        {
            OnLeaveWaitingOnBedTimeLineEnd(null);
            return;
        }

        // Added before the timeline is activated, so that its end cannot be missed.
        m_leaveWatingOnBedTimeLine.Stopped.Add(OnLeaveWaitingOnBedTimeLineEnd);
        m_leaveWatingOnBedTimeLine.Entity.SetActive(true);
    }

    public void OnLeaveWaitingOnBedTimeLineEnd(TimelinePlayer? timeline)
    {
        // Taken off before the entity is deactivated, so that a Stopped raised by that cannot
        // enter this method again. The timeline is null when the bed has none for leaving.
        timeline?.Stopped.Remove(OnLeaveWaitingOnBedTimeLineEnd);
        WorldModel.Existing?.RequestPhase(InputPhase.CharacterMoving);
        timeline?.Entity.SetActive(false);
        m_leavingBedCharacter.OrNull()?.SetCharacterVisiablity(true);
        m_leavingBedCharacter = null;
    }

    public void DisableAllWaitingTimeLine()
    {
        m_enterWatingOnBedTimeLine?.Entity.SetActive(false);
        m_watingOnBedTimeLine?.Entity.SetActive(false);
        m_leaveWatingOnBedTimeLine?.Entity.SetActive(false);
    }

    protected override void OnCreate()
    {
        // Replaces the receivers set by the designer; those count only when the automatic search
        // is turned off.
        if (m_isAutoFindAllLightsReceiverInScene)
            m_lightReceivers.Value = Scenes.FindAll<ReceiverLight>().FindAll(light => light.IsIncludedWhenGoToBed());
    }

    protected override void Start() => WorldModel.Existing?.GetEventCenter().m_onGoNextLevelEvent.Add(OnGoNextLevel);

    protected override void Update()
    {
        base.Update();
        MonitoringCharacterMovement();
    }

    protected override void OnDestroy()
    {
        // AfterConversation may have left OnSleep on this static event, which would go on calling
        // a destroyed bed.
        Dialogue.ConversationEnded.Remove(OnSleep);
        WorldModel.Existing?.GetEventCenter().m_onGoNextLevelEvent.Remove(OnGoNextLevel);
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Returns without touching the prompt when the bed is taken, so whoever occupies the bed
        // has to withdraw it.
        if (ControlledCharacterOf(other) is not { } character || !IsFreeFor(character))
            return;

        ActiveCheckResult result = CanActiveObject(character, CheckPosition, null, null);
        DrawCheck(character, result);
        OfferOrWithdraw(character, result);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Another character walking off must not take the prompt from the controlled one.
        if (ControlledCharacterOf(other) != null)
            OnInteractiveObjectDisabled();
    }

    /// <summary>One child to a bed, and one bed to a child.</summary>
    private bool IsFreeFor(PlayerModel character) => !character.GetIsOnBed() && !m_waitingOnBedCharacter.IsAlive();

    private void LieDown(WorldModel world, PlayerModel character)
    {
        CloseDelayLights();
        // With three children the first two wait here; the third finds the others on beds and goes
        // on to sleep.
        if (!world.IsOnlySingleCharacter() && !world.AreAllOtherCharactersOnBed(character))
        {
            OnEnterWaitingOnBed(character);
            // The bed is no longer free, so OnTriggerStay would not withdraw the prompt any more.
            OnInteractiveObjectDisabled();
        }
        else if (RunBeforeHook(character))
        {
            // The hook may have started a conversation, in which case the win waits for its end;
            // if none is running, OnSleep is called at once.
            AfterConversation.Run(OnSleep, character.Transform);
        }
        else
        {
            OnSleep(character.Transform);
        }
    }

    /// <summary>Any child may take any bed, so the figure in the waiting timelines is chosen as it lies down.</summary>
    private void DressTimelines(PlayerModel character)
    {
        ReadOnlySpan<TimelinePlayer?> timelines = [m_enterWatingOnBedTimeLine, m_leaveWatingOnBedTimeLine];
        foreach (TimelinePlayer? timeline in timelines)
            timeline?.Get<SuccessTimelineCharacterSelection>()?.SetupCharacter(character.GetCharacterName());
    }
}
