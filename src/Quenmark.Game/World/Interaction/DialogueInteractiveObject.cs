/*
 * Starts a conversation on use and limits how often that can happen. CanBecomeInteractionCandidate
 * is the gate for offering, preparing and using the object. It reads two flags that
 * TriggerPrimaryAction sets: m_hasTriggered, which lasts and can be saved, and
 * m_hasTriggeredInCurrentOverlap, which OnTriggerExit clears. LoadData restores the lasting one,
 * so a conversation held once stays held.
 */
namespace Quenmark.Game;

/// <summary>Something to talk to or about: using it starts a conversation, once or again and again.</summary>
public sealed class DialogueInteractiveObject : InteractiveObject, IGamePersistence
{
    [Designer] private DialogueTrigger? m_dialogueTrigger;
    [Designer] private string m_interactTip = "UI/ItemInteractionHint";
    [Designer] private bool m_isCanInteract = true;
    [Designer] private bool m_waitForStairsTransition = true;
    [Designer] private bool m_triggerOnce = true;
    [Designer] private bool m_requireExitBeforeRetrigger = true;
    [Designer] private bool m_disableAfterTriggered = true;
    [Designer] private bool m_saveTriggeredState = true;
    [Designer] private string? m_dialogueSaveId;
    [Designer] private bool m_showFloatingHintUI;
    [Designer] private Entity? m_interactUITargetGameObject;

    private FogOfWarHider? m_fogOfWarHider;
    private ActiveCheckResult m_preCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;
    private bool m_hasTriggered;
    private bool m_hasTriggeredInCurrentOverlap;

    /// <summary>
    /// Only a conversation that happens once has a state worth saving.
    /// </summary>
    private bool IsSaved => m_triggerOnce && m_saveTriggeredState;

    /// <summary>
    /// Without an id of their own, objects are told apart by Name, so two with the same name would
    /// share one saved state.
    /// </summary>
    public string GetSaveId() => string.IsNullOrEmpty(m_dialogueSaveId) ? Name : m_dialogueSaveId;

    public Entity GetInteractUITargetObject() => m_interactUITargetGameObject.OrNull() ?? Entity;

    /// <summary>
    /// With m_triggerOnce off and m_requireExitBeforeRetrigger on, a second use is refused until
    /// the character has left the volume. With both off it is allowed at once.
    /// </summary>
    public bool CanBecomeInteractionCandidate() =>
        m_isCanInteract
        && m_dialogueTrigger.IsAlive()
        && !(m_waitForStairsTransition && ReceiverStairs.IsAnyStairsTransitionPlaying())
        && !(m_triggerOnce && m_hasTriggered)
        && !(m_requireExitBeforeRetrigger && m_hasTriggeredInCurrentOverlap);

    public bool CanTriggerDialogue() => CanBecomeInteractionCandidate();

    public override bool IsPrimaryActionLongPressActivation() => false;

    public override bool TriggerSecondaryAction(PlayerModel playerModel) => false;

    public override bool TriggerPrimaryAction(PlayerModel playerModel)
    {
        if (!CanTriggerDialogue())
            return false;

        // Both flags are set before the dialogue starts, so a call that comes back here meanwhile
        // is refused. A repeatable conversation leaves m_hasTriggered as it was.
        m_hasTriggeredInCurrentOverlap = true;
        m_hasTriggered |= m_triggerOnce;
        m_dialogueTrigger!.Use(playerModel.Transform);
        if (m_triggerOnce)
        {
            // PrepareToInteract now returns before it reaches the prompt, so the prompt has to be
            // hidden here.
            Prompts.HideInteractTip(GetInteractUITargetObject());
            if (m_disableAfterTriggered)
                Entity.SetActive(false);
        }
        else if (m_requireExitBeforeRetrigger)
        {
            // The gate stays closed until the character leaves, and the prompt must not promise a
            // use that would be refused.
            OnInteractiveObjectDisabled();
        }

        return true;
    }

    public override bool PrepareToInteract()
    {
        if (WorldModel.ControlledCharacter is not { } character || !CanBecomeInteractionCandidate())
            return false;

        ActiveCheckResult result = CanActiveObject(character, CheckPosition, m_fogOfWarHider, null);
        // The prompt is touched only when the result changes. NotUnderLight also goes to
        // ShowForResult, so the player still gets a prompt there; the other two failures hide it.
        if (result != m_preCanActiveResult)
        {
            m_preCanActiveResult = result;
            if (result is ActiveCheckResult.NotFacingSwtich or ActiveCheckResult.NotCanSeeSwitch)
                OnInteractiveObjectDisabled();
            else if (!m_isAutoTrigger)
                Prompts.ShowInteractTip(GetInteractUITargetObject())?.ShowForResult(result, m_interactTip);
        }

        return result == ActiveCheckResult.CanBeActived;
    }

    public override void OnInteractiveObjectDisabled()
    {
        // Forgetting the last result makes the next successful check count as a change, which
        // draws the prompt again.
        m_preCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;
        Prompts.HideInteractTip(GetInteractUITargetObject());
    }

    public override InteractableHintUIStatus GetInteractableHintUIStatus()
    {
        if (!m_showFloatingHintUI || m_isAutoTrigger || m_preCanActiveResult == ActiveCheckResult.CanBeActived)
            return InteractableHintUIStatus.HideHintUI;

        return IsKeptDark(m_fogOfWarHider)
            ? InteractableHintUIStatus.ShowHintUI_CannotInteract
            : InteractableHintUIStatus.ShowHintUI_Enabled;
    }

    public void SaveData(ref GameData data)
    {
        // The data may already hold the id from an earlier save, and it must not be listed twice.
        if (IsSaved && m_hasTriggered && !data.TriggeredDialogueIdList.Contains(GetSaveId()))
            data.TriggeredDialogueIdList.Add(GetSaveId());
    }

    public void LoadData(GameData data)
    {
        // Loading can only set the flag; an id missing from the data leaves the object as it is.
        if (!IsSaved || !data.TriggeredDialogueIdList.Contains(GetSaveId()))
            return;

        m_hasTriggered = true;
        if (m_disableAfterTriggered)
            Entity.SetActive(false);
    }

    protected override void Start()
    {
        m_fogOfWarHider = Get<FogOfWarHider>();
        if (m_dialogueTrigger == null)
            Log.Warning("DialogueInteractiveObject is missing dialogue trigger: " + Name);

        // A repeatable conversation may be registered as well; IsSaved then turns saving and
        // loading into no-ops.
        if (m_saveTriggeredState)
            GameManager.Instance.GetDataPersistenceManager().SetGamePersistence(this);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (CanBecomeInteractionCandidate() && CharacterOf(other) is { } character)
            OfferOrWithdraw(character, CanActiveObject(character, CheckPosition, m_fogOfWarHider, null));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsOnPlayerLayer(other))
            return;

        // Leaving the volume is what allows a repeatable conversation to start again.
        m_hasTriggeredInCurrentOverlap = false;
        OnInteractiveObjectDisabled();
    }
}
