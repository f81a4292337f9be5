/*
 * Gathers offers made through SetActivedSwitch, and in PhysicsStep picks one, lets it act and
 * empties the list, so an object must offer itself again for the next step. The choice stays in
 * m_currentInteractiveObject until the following step for others to read. Actions fire on a press
 * or by themselves; a cooldown spaces them out, and a flag per button keeps one press from firing
 * twice. Losing control, the end of the level or the overall view drops the choice and the offers.
 */
namespace Quenmark.Game;

// Of the things that offered themselves in the last physics step, the nearest gets the player's presses.
public sealed partial class PlayerModel
{
    /// <summary>Seconds after an activation before the next.</summary>
    [Designer] private float m_interactInterval = 0.3f;
    [Designer] private float m_primaryActionLongPressActivationTime = 0.5f;

    private readonly List<InteractiveObject> m_potentialInteractiveObjects = [];
    private InteractiveObject? m_currentInteractiveObject;
    private float m_interactCoolDownTime;
    private float m_interactPressTime;

    // Set from an action's firing until its button is released.
    private bool m_primaryActionActived;
    private bool m_secondaryActionActived;

    /// <summary>What was chosen in the last physics step.</summary>
    public InteractiveObject? CurrentInteractiveObject => m_currentInteractiveObject.OrNull();

    /// <summary>Offers something to act on, for this physics step only.</summary>
    public void SetActivedSwitch(InteractiveObject lightSwitch)
    {
        if (!IsControlledCharacter())
            return;

        // One offer per entity: a second component on the same entity is ignored, whichever it is.
        foreach (var candidate in m_potentialInteractiveObjects)
        {
            if (candidate.Entity == lightSwitch.Entity)
                return;
        }

        m_potentialInteractiveObjects.Add(lightSwitch);
    }

    /// <summary>
    /// Sees the offers made so far and notifies nobody, so between the end of a physics step and
    /// the next offer it returns null.
    /// </summary>
    public InteractiveObject? GetBestInteractiveObject() =>
        IsControlledCharacter() ? Nearest(tellTheOthers: false) : null;

    public void ClearInteractionState()
    {
        // The current object may also be among the candidates; telling it here and skipping it in
        // the loop notifies it once.
        m_currentInteractiveObject.OrNull()?.OnInteractiveObjectDisabled();
        foreach (var candidate in m_potentialInteractiveObjects)
        {
            if (candidate != m_currentInteractiveObject && candidate.IsAlive())
                candidate.OnInteractiveObjectDisabled();
        }

        ForgetCandidates();
    }

    protected override void PhysicsStep()
    {
        if (!IsControlledCharacter())
        {
            ForgetCandidates();
            return;
        }

        // Even what triggers by itself must not fire in a level that is already won or lost.
        if (IsLevelOver || WorldModel.Instance.GetCameraController()?.IsInOrEnteringOverallView() == true)
        {
            ClearInteractionState();
            return;
        }

        // The flag can only be cleared here, by a released button. This has to precede the action
        // checks, or a new press right after a release would be ignored.
        m_primaryActionActived &= Actions.Interact.IsPressed;
        m_secondaryActionActived &= Actions.Tweak.IsPressed;
        var best = m_currentInteractiveObject = Nearest(tellTheOthers: true);
        OpenRequestedPanel();
        // An interval of 0.3 s at steps of 0.02 s holds back actions for about fifteen steps.
        if (m_interactCoolDownTime > 0)
            m_interactCoolDownTime -= Time.Step;

        // A press that came together with the one for a panel would start things behind it.
        if (best is not null && best.PrepareToInteract() && m_interactCoolDownTime <= 0 && !m_gameIsPausing)
        {
            // The cooldown was tested once for both, so a primary action doesn't hold back a
            // secondary one in the same step.
            TryPrimaryAction(best);
            TrySecondaryAction(best);
        }
        else
        {
            ResetInteractPressTime();
        }

        m_potentialInteractiveObjects.Clear();
        UpdateCameraTarget(best);
    }

    private void ForgetCandidates()
    {
        m_potentialInteractiveObjects.Clear();
        m_currentInteractiveObject = null;
        ResetInteractPressTime();
        UpdateCameraTarget(null);
    }

    /// <summary>Of equally near candidates, the one offered first.</summary>
    private InteractiveObject? Nearest(bool tellTheOthers)
    {
        InteractiveObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var candidate in m_potentialInteractiveObjects)
        {
            if (!candidate.IsAlive())
                continue;

            // The candidate loses unless it is nearer, in which case the previous best does. With
            // A at 3 and B at 2, A first replaces null, then B replaces A and A is told. A later C
            // at 2 is not nearer, so C is told and B stays.
            var loser = candidate;
            float distance = Vector3.Distance(candidate.Transform.Position, Transform.Position);
            if (distance < bestDistance)
                (loser, best, bestDistance) = (best, candidate, distance);

            if (tellTheOthers)
                loser?.OnInteractiveObjectDisabled();
        }

        return best;
    }

    private void TryPrimaryAction(InteractiveObject target)
    {
        // Asked even of objects that trigger by themselves, because the call also keeps the
        // long-press time up to date.
        bool isPressed = CheckPrimaryActionIsActive(target);
        if (!isPressed && !target.IsAutoTrigger())
            return;

        m_primaryActionActived = true;
        m_interactCoolDownTime = m_interactInterval;
        // The trigger stands left of the && so that it runs without a press too; haptics need both
        // a press and a true result.
        if (target.TriggerPrimaryAction(this) && isPressed)
            Haptics?.Play(HapticCue.PrimaryAction);

        WorldModel.Instance.GetEventCenter().m_onPlayPrimaryActionActivation.Raise(target.IsAutoTrigger());
    }

    private void TrySecondaryAction(InteractiveObject target)
    {
        bool isPressed = Actions.Tweak.IsPressed && !m_secondaryActionActived;
        if (!isPressed && !target.IsAutoTrigger())
            return;

        m_secondaryActionActived = true;
        m_interactCoolDownTime = m_interactInterval;
        if (target.TriggerSecondaryAction(this) && isPressed)
            Haptics?.Play(HapticCue.SecondaryAction);
    }

    private bool CheckPrimaryActionIsActive(InteractiveObject interactiveObject)
    {
        bool isPressed = Actions.Interact.IsPressed && !m_primaryActionActived;
        // Any gap in the hold starts the long press from zero. Objects without a long press fire
        // in the first step of the press.
        if (!isPressed || !interactiveObject.IsPrimaryActionLongPressActivation())
        {
            ResetInteractPressTime();
            return isPressed;
        }

        // Zero means that no hold has been announced yet, so the event is raised once per hold and
        // not once per step.
        if (m_interactPressTime == 0)
            AnnounceLongPress(true);

        // Twenty-five steps of 0.02 s add up to a hair under half a second.
        m_interactPressTime += Time.Step;
        return m_interactPressTime + 1e-6f >= m_primaryActionLongPressActivationTime;
    }

    private void ResetInteractPressTime()
    {
        // An end is announced only after a start. After a long press has fired, the cooldown or
        // the flag leads here in the next step and closes the hold.
        if (m_interactPressTime == 0)
            return;

        m_interactPressTime = 0;
        AnnounceLongPress(false);
    }

    private void AnnounceLongPress(bool isHeld) =>
        GameManager.Instance.UIManager.EventCenter.m_onPrimaryActionPressed.Raise(
            isHeld, m_primaryActionLongPressActivationTime);

    private void UpdateCameraTarget(InteractiveObject? interactiveObject)
    {
        if (interactiveObject.IsAlive() && interactiveObject.IsActiveCameraOffsetDruingInteraction())
        {
            // Takes the character's height, so a switch high on a wall doesn't lift the camera;
            // the object's own offset is added to that.
            var level = interactiveObject.Transform.Position with { Y = Transform.Position.Y };
            m_playerCameraTarget?.SetInteractionTarget(level + interactiveObject.GetCameraOffsetDuringInteraction());
        }
        else
        {
            m_playerCameraTarget?.ClearInteractionTarget();
        }
    }

    private void OpenRequestedPanel()
    {
        if (Actions.Pause.IsPressed)
            OnPauseGame();

        if (Actions.Tutorial.IsPressed)
            OnShowTutorial();

        if (Actions.Inspiration.IsPressed)
            OnShowInspiration();
    }

    private void OnPauseGame() => PopUI(UINameEnum.PlayerPause);

    private void OnShowTutorial() => PopUI(UINameEnum.TutorialCollection);

    private void OnShowInspiration() => PopUI(UINameEnum.Inspiration);

    private void PopUI(UINameEnum panel)
    {
        if (CanPopUI())
            WorldModel.Instance.PauseWith(panel);
    }

    private bool CanPopUI() => !m_gameIsPausing && GameManager.Instance.GetLevelManager().IsInLevel();
}
