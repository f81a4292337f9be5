/*
 * Offers the relay to a character and turns its handlers on the secondary action.
 * PrepareToInteract compares a fresh Check with the remembered result and shows or withdraws the
 * prompt when the two differ. Showing it ends in OnSwitchEnable, which sets m_canBeActived, the
 * outline and the highlight; OnInteractiveObjectDisabled undoes all three and forgets the result.
 * TriggerSecondaryAction turns nothing unless m_canBeActived is set.
 */
namespace Quenmark.Game;

// How a character uses a relay: it has no primary action, and its secondary action turns its handles.
public sealed partial class LightSensitiveSwitch
{
    [Designer] private List<GenericHandler> m_handlers = [];
    [Designer] private Material? m_outlineMaterial;
    [Designer] private MeshRenderer? m_meshRenderer;
    [Designer] private Entity? m_interactUITargetGameObject;
    [Designer] private float m_switchCooldown = 0.6f;

    /// <summary>
    /// Follows the prompt and not the check: ShowPrompt sets it for NotUnderLight too, while
    /// PrepareToInteract returns false.
    /// </summary>
    private bool m_canBeActived;
    /// <summary>
    /// Starting at -1 lets the first use through at time 0 with the default cooldown, since -1 +
    /// 0.6 is below 0.
    /// </summary>
    private float m_lastTimeTriggeredSwitchTime = -1f;
    private ActiveCheckResult m_previousCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;
    private List<LightSensitiveSwitch>? m_faces;

    public Entity GetInteractUITargetObject() => m_interactUITargetGameObject ?? Entity;

    public override bool TriggerPrimaryAction(PlayerModel playerModel) => false;

    public override bool IsPrimaryActionLongPressActivation() => false;

    public override bool TriggerSecondaryAction(PlayerModel playerModel)
    {
        // A preventing hook ends the action before the other two hooks; a running cooldown does
        // not, so both of them still run and the result is false.
        if (RunPreventHook(playerModel))
            return false;

        RunBeforeHook(playerModel);
        bool hasTurned = false;
        if (m_canBeActived && Time.Now > m_lastTimeTriggeredSwitchTime + m_switchCooldown)
        {
            // The |= operator does not short-circuit, so each handler is triggered even after an
            // earlier one has turned.
            foreach (GenericHandler handler in m_handlers)
                hasTurned |= handler.TriggerHandler();
            // The cooldown starts even if no handler turned: after a use at 10.0 the next one
            // works past 10.6.
            m_lastTimeTriggeredSwitchTime = Time.Now;
        }

        RunAfterHook(playerModel);
        return hasTurned;
    }

    public override bool PrepareToInteract()
    {
        if (WorldModel.ControlledCharacter is not { } player)
            return false;

        ActiveCheckResult result = Check(player);
        if (result != m_previousCanActiveResult)
        {
            m_previousCanActiveResult = result;
            if (result is ActiveCheckResult.CanBeActived or ActiveCheckResult.NotUnderLight)
                ShowPrompt(result);
            else
                OnInteractiveObjectDisabled();
        }

        return result == ActiveCheckResult.CanBeActived;
    }

    public override void OnInteractiveObjectDisabled()
    {
        m_previousCanActiveResult = ActiveCheckResult.NotCanSeeSwitch;
        Prompts.HideInteractTip(GetInteractUITargetObject());
        OnSwitchDisable();
    }

    public override InteractableHintUIStatus GetInteractableHintUIStatus()
    {
        if (m_previousCanActiveResult == ActiveCheckResult.CanBeActived)
            return InteractableHintUIStatus.HideHintUI;

        m_faces ??= Entity.GetAll<LightSensitiveSwitch>();
        if (m_faces.Count > 1)
        {
            // One fully lit face is enough for the whole relay to show as enabled.
            return m_faces.Exists(static face => face.IsEnabled())
                ? InteractableHintUIStatus.ShowHintUI_Enabled
                : InteractableHintUIStatus.ShowHintUI_Disabled;
        }

        return IsKeptDark(m_fogOfWarHider)
            ? InteractableHintUIStatus.ShowHintUI_CannotInteract
            : InteractableHintUIStatus.ShowHintUI_Disabled;
    }

    public void OnSwitchEnable()
    {
        m_canBeActived = true;
        OutlineMaterial.Add(m_meshRenderer, m_outlineMaterial);
        ShowHighLight();
    }

    public void OnSwitchDisable()
    {
        m_canBeActived = false;
        OutlineMaterial.Remove(m_meshRenderer, m_outlineMaterial);
        HideHighLight();
    }

    public void ShowHighLight() => m_artControllerList.ForEach(static art => art.OrNull()?.ShowHighLight());

    public void HideHighLight() => m_artControllerList.ForEach(static art => art.OrNull()?.HideHighLight());

    protected override void OnTriggerStay(Collider other)
    {
        if (CharacterOf(other) is { } player)
            OfferOrWithdraw(player, Check(player));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CharacterOf(other) == null)
            return;
        // The tip may hang on the overriding transform's entity or on the interact target, so this
        // line hides the first and the next call hides the second.
        Prompts.HideInteractTip((GetOverridedSwitchTransform() ?? Transform).Entity);
        OnInteractiveObjectDisabled();
    }

    private ActiveCheckResult Check(PlayerModel player) =>
        CanActiveObject(player, CheckPosition, m_fogOfWarHider, null);

    private void ShowPrompt(ActiveCheckResult result)
    {
        if (Prompts.ShowInteractTip(GetInteractUITargetObject()) is { } prompt)
        {
            if (result == ActiveCheckResult.NotUnderLight)
                prompt.ShowNeedLightBtn();
            else if (m_handlers.Count > 0)
                prompt.ShowRotateBtn();
            prompt.Show();
        }

        // Runs even when no prompt was returned, so the outline and highlight do not depend on the
        // prompt.
        OnSwitchEnable();
    }
}
