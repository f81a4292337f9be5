/*
 * Offers a dialogue performance to the controlled character standing in this entity's trigger
 * collider. OnTriggerStay registers the object with that character as its switch,
 * PrepareToInteract checks the character again and shows the matching prompt, and
 * TriggerPrimaryAction starts the controller. PrepareToInteract keeps its verdict in
 * m_previousCheckResult, which OnInteractiveObjectDisabled resets and GetInteractableHintUIStatus
 * reads, so the general hint gives way to a usable prompt. Start subscribes to the controller's
 * state changes, and OnDestroy must undo that.
 */
namespace Quenmark.Game;

/// <summary>Something to look at: using it starts a dialogue performance.</summary>
public sealed class ScenePerformanceInteractiveObject : InteractiveObject, IScenePerformanceEntryPoint
{
    [Designer] private DialogueScenePerformanceController? m_controller;
    [Designer] private string m_interactTip = "UI/ItemCollectionHint";

    private FogOfWarHider? m_fogOfWarHider;
    private ActiveCheckResult m_previousCheckResult = ActiveCheckResult.NotCanSeeSwitch;

    /// <summary>
    /// With light not required, GetInteractableHintUIStatus can't return ShowHintUI_CannotInteract
    /// unless something sets m_requireLightToActive afterwards.
    /// </summary>
    public ScenePerformanceInteractiveObject() =>
        m_requireLightToActive = m_requirePlayerFaceLight = m_requirePlayerLOS = false;

    public ScenePerformanceController? Controller => m_controller;

    /// <summary>
    /// Showing and hiding a prompt both go through this entity, so a change of the override while a
    /// prompt is up would make the hide miss it.
    /// </summary>
    private Transform Target => m_overrideSwitchTransform ?? Transform;

    private bool IsOnOffer =>
        m_controller is { IsPermanentlyCompleted: false, IsRunning: false, IsPrerequisiteSatisfied: true };

    public override bool TriggerPrimaryAction(PlayerModel character)
    {
        // Comparing with true treats a missing controller like a refused start: the prompt stays
        // as it is and the action reports false.
        if (m_controller?.TryStart(character) != true)
            return false;

        OnInteractiveObjectDisabled();
        return true;
    }

    public override bool TriggerSecondaryAction(PlayerModel character) => false;

    public override bool IsPrimaryActionLongPressActivation() => false;

    public override bool PrepareToInteract()
    {
        // Without a candidate the check is skipped and the result falls to the default case, which
        // takes down a prompt left from before.
        m_previousCheckResult = FindCandidateUser() is { } character
            ? Check(character)
            : ActiveCheckResult.NotCanSeeSwitch;
        switch (m_previousCheckResult)
        {
            case ActiveCheckResult.CanBeActived:
                Prompts.ShowInteractTip(Target.Entity)?.ShowInteractBtn(m_interactTip).Show();
                return true;
            case ActiveCheckResult.NotUnderLight:
                Prompts.ShowInteractTip(Target.Entity)?.ShowNeedLightBtn().Show();
                return false;
            default:
                OnInteractiveObjectDisabled();
                return false;
        }
    }

    public override void OnInteractiveObjectDisabled()
    {
        // The reset comes before the world test, so the stored verdict is cleared even when no
        // world exists and the prompt is left alone.
        m_previousCheckResult = ActiveCheckResult.NotCanSeeSwitch;
        if (WorldModel.Existing != null)
            Prompts.HideInteractTip(Target.Entity);
    }

    public override InteractableHintUIStatus GetInteractableHintUIStatus()
    {
        if (!IsOnOffer || m_previousCheckResult == ActiveCheckResult.CanBeActived)
            return InteractableHintUIStatus.HideHintUI;

        // A missing hider fails the pattern and counts as enabled. With light required, 0
        // observers give CannotInteract, while 1 observer or no hider gives Enabled.
        return m_requireLightToActive && m_fogOfWarHider is { NumObservers: <= 0 }
            ? InteractableHintUIStatus.ShowHintUI_CannotInteract
            : InteractableHintUIStatus.ShowHintUI_Enabled;
    }

    protected override void Start()
    {
        base.Start();
        m_fogOfWarHider = Get<FogOfWarHider>();
        if (Get<Collider>() is not { IsTrigger: true })
        {
            Log.Error("Scene Performance Interactive Object requires a trigger Collider.");
            Enabled = false;
        }
        else if (m_controller == null)
        {
            Log.Error("Scene Performance Interactive Object requires a Dialogue Scene Performance Controller.");
            Enabled = false;
        }
        else
        {
            m_controller.StateChanged.Add(OnControllerStateChanged);
            // Run once by hand, because the controller may have been completed or running before
            // the subscription.
            OnControllerStateChanged();
        }
    }

    protected override void OnDestroy()
    {
        m_controller?.StateChanged.Remove(OnControllerStateChanged);
        base.OnDestroy();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!WorldModel.IsControlledCharacter(other) || FindCandidateUser() is not { } character)
            return;

        // NotUnderLight registers the object too, because PrepareToInteract has a prompt for that
        // case even though it can't be used.
        if (Check(character) is ActiveCheckResult.CanBeActived or ActiveCheckResult.NotUnderLight)
            character.SetActivedSwitch(this);
        else
            OnInteractiveObjectDisabled();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Control isn't tested here, so a character that lost control inside the trigger still
        // clears the prompt on leaving.
        if (other.Entity.GetInParent<PlayerModel>() != null)
            OnInteractiveObjectDisabled();
    }

    private PlayerModel? FindCandidateUser() =>
        WorldModel.ControlledCharacter is { } character && m_controller?.CanStart(character) == true ? character : null;

    private ActiveCheckResult Check(PlayerModel character) =>
        CanActiveObject(character, Target.Position, m_fogOfWarHider, null);

    private void OnControllerStateChanged()
    {
        // Running only hides the prompt, so the object can be offered again later; permanent
        // completion also disables the component.
        if (m_controller is { IsPermanentlyCompleted: true } or { IsRunning: true })
            OnInteractiveObjectDisabled();
        if (m_controller is { IsPermanentlyCompleted: true })
            Enabled = false;
    }
}
