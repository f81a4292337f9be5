/*
 * Checks the controlled character against the switch and shows the outcome as prompt, outline,
 * highlight and hint icon. PrepareToInteract repeats the check and calls Redraw only when
 * something on display may have changed; OnInteractiveObjectDisabled takes the display back.
 * m_canBeActived says whether outline and highlight are on, and IsReady also needs it before the
 * switch acts. m_preCanActiveResult keeps the last result, with NotCanSeeSwitch standing for
 * nothing shown.
 */
namespace Quenmark.Game;

// Offering the switch to the character, and what the player sees of that: prompt, highlight and hint icon.
public sealed partial class GenericSwitch
{
    [Designer] private Material? m_outlineMaterial;
    [Designer] private MeshRenderer? m_meshRenderer;
    [Designer] private Entity? m_interactUITargetGameObject;

    /// <summary>
    /// Starts as true so that the OnSwitchDisable call in Start is not skipped and really clears
    /// outline and highlight.
    /// </summary>
    private bool m_canBeActived = true;
    /// <summary>
    /// Asks for a redraw although the check gives the same result, as after a toggle or when a
    /// receiver has turned itself off.
    /// </summary>
    private bool m_needCheckActive;
    private ActiveCheckResult m_preCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;
    private EnumSwitchInteractStatus m_preSwitchInteractStatus;

    public Entity GetInteractUITargetObject() => m_interactUITargetGameObject.OrNull() ?? Entity;

    /// <summary>
    /// A long press outranks the receivers' own verbs; otherwise the first receiver speaks for them
    /// all, and a switch without receivers shows Open.
    /// </summary>
    public EnumSwitchInteractStatus GetPrimaryActionInteractStatus() =>
        IsPrimaryActionLongPressActivation() ? EnumSwitchInteractStatus.LongPressClose
        : m_receivers.Count > 0 ? m_receivers[0].GetInteractStatus()
        : EnumSwitchInteractStatus.Open;

    /// <summary>
    /// The verb is drawn only for CanBeActived, so its changes do not matter under other results.
    /// </summary>
    public bool IsPrimaryActionInteractStatusChange() =>
        m_preCanActiveResult == ActiveCheckResult.CanBeActived
        && GetPrimaryActionInteractStatus() != m_preSwitchInteractStatus;

    public override bool PrepareToInteract()
    {
        if (WorldModel.ControlledCharacter is not { } character)
            return false;

        ActiveCheckResult result = Check(character);
        if (m_needCheckActive || result != m_preCanActiveResult || IsPrimaryActionInteractStatusChange())
        {
            m_needCheckActive = false;
            m_preCanActiveResult = result;
            // Stored before Redraw, which reads the verb for the button from this field.
            m_preSwitchInteractStatus = GetPrimaryActionInteractStatus();
            Redraw(result);
        }

        return result == ActiveCheckResult.CanBeActived;
    }

    public override void OnInteractiveObjectDisabled()
    {
        // Resetting the result makes the next successful check count as a change, so everything is
        // drawn again.
        m_preCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;
        OnSwitchDisable();
        if (!m_isAutoTrigger)
            Prompts.HideInteractTip(GetInteractUITargetObject());
    }

    public override InteractableHintUIStatus GetInteractableHintUIStatus()
    {
        // Comes first so that a lock still waiting for its key shows as locked even while the
        // prompt is up.
        if (HasRequiredKeyItem() && !AreRequiredKeyItemsUsed())
            return InteractableHintUIStatus.ShowHintUI_Disabled_LockedDoor;

        if (m_preCanActiveResult == ActiveCheckResult.CanBeActived)
            return InteractableHintUIStatus.HideHintUI;

        if (IsKeptDark(m_fogOfWarHider))
            return InteractableHintUIStatus.ShowHintUI_CannotInteract;

        // One receiver that is off among several is enough for the disabled icon; an empty list
        // counts as enabled.
        return m_receivers.TrueForAll(static receiver => receiver.IsEnabled())
            ? InteractableHintUIStatus.ShowHintUI_Enabled
            : InteractableHintUIStatus.ShowHintUI_Disabled;
    }

    public void ShowHighLight()
    {
        if (!Entity.ActiveInHierarchy)
            return;

        m_artControllerList.SetHighlight(true);
        m_receivers.ForEach(static receiver => receiver.ShowHighLight());
    }

    public void HideHighLight()
    {
        // Unlike ShowHighLight this does not ask whether the entity is active, because OnDisable
        // needs it to clear the highlight of a switch that is being deactivated.
        m_artControllerList.SetHighlight(false);
        m_receivers.ForEach(static receiver => receiver.HideHighLight());
    }

    public void ShowReverseLookupHighLight() => ShowHighLight();

    public void HideReverseLookupHighLight() => HideHighLight();

    protected override void OnTriggerStay(Collider other)
    {
        if (ControlledCharacterOf(other) is not { } character)
            return;

        ActiveCheckResult result = Check(character);
        DrawCheck(character, result);
        OfferOrWithdraw(character, result);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (ControlledCharacterOf(other) != null)
            OnInteractiveObjectDisabled();
    }

    private ActiveCheckResult Check(PlayerModel character) =>
        CanActiveObject(character, CheckPosition, m_fogOfWarHider, m_receivers);

    private void Redraw(ActiveCheckResult result)
    {
        if (result is ActiveCheckResult.NotFacingSwtich or ActiveCheckResult.NotCanSeeSwitch)
        {
            OnInteractiveObjectDisabled();
            return;
        }

        // NotUnderLight gets here too: the switch is highlighted, and its prompt asks for light
        // instead of offering a verb.
        OnSwitchEnable();
        // A switch that triggers by itself keeps the highlight but gets no prompt.
        if (m_isAutoTrigger || Prompts.ShowInteractTip(GetInteractUITargetObject()) is not { } prompt)
            return;

        if (result == ActiveCheckResult.NotUnderLight)
        {
            prompt.ShowNeedLightBtn();
        }
        else
        {
            prompt.ShowOpenBtn(m_preSwitchInteractStatus, isLamp: m_receivers is [ReceiverLight, ..]);
            if (m_handles.Count > 0)
                prompt.ShowRotateBtn();
        }

        prompt.Show();
    }

    private void OnSwitchEnable()
    {
        // Keeps additions and removals of the outline material in pairs, however often a redraw
        // comes.
        if (m_canBeActived)
            return;

        m_canBeActived = true;
        OutlineMaterial.Add(m_meshRenderer, m_outlineMaterial);
        ShowHighLight();
    }

    private void OnSwitchDisable()
    {
        if (!m_canBeActived)
            return;

        m_canBeActived = false;
        OutlineMaterial.Remove(m_meshRenderer, m_outlineMaterial);
        HideHighLight();
    }

    // The prompt shows the breaker's load, so the next preparation must draw it again.
    private void OnCircuitBreakerStateChange() => m_preCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;
}
