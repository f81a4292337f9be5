/*
 * Runs a scripted scene in up to three stages: a walk to a fixed spot, the timeline, then a
 * conversation. TryStart claims the input lock, the darkness timer pause and the HUD hide, and
 * either starts the walk routine or goes straight to the timeline. The base class calls
 * OnTimelineCompleted when the timeline ends, which starts Converse, and that finishes through
 * CompletePerformance. Both CompletePerformance and Abort call CleanupExecution, the one place
 * where the claims are given back, so whatever a new stage acquires must be released there too.
 */
namespace Quenmark.Game;

/// <summary>
/// A performance that holds the game: it may walk the character to a spot, plays its timeline, then talks.
/// </summary>
public sealed class DialogueScenePerformanceController : ScenePerformanceController
{
    private const float MinWalkBudget = 2f;
    private const float MinStoppingDistance = 0.05f;

    /// <summary>
    /// The dialogue performance now running, shared by all instances so that two cannot overlap.
    /// TryStart sets it and CleanupExecution clears it.
    /// </summary>
    private static DialogueScenePerformanceController? s_activeOwner;

    [Designer] private bool m_moveCharacterToFixedStandingPosition;
    [Designer] private Transform? m_characterFixedStandingPosition;
    [Designer] private bool m_useLookAtDirectionIndicator;
    [Designer] private Transform? m_lookAtDirectionIndicator;
    [Designer] private bool m_hidePlayerDuringTimeline;
    [Designer] private DialogueTrigger? m_dialogueTrigger;
    [Designer] private bool m_enableDialogueCamera = true;

    private PlayerModel? m_playerModel;
    private Routine? m_sequenceCoroutine;
    private bool m_dialogueStarted;
    private bool m_dialogueEnded;
    private bool m_isSubscribedToDialogue;
    /// <summary>
    /// The three ownership flags record what this performance has claimed, so that cleanup releases
    /// just that and a second cleanup releases nothing.
    /// </summary>
    private bool m_ownsInputLock;
    private bool m_ownsDarknessTimerPause;
    private bool m_ownsGameplayHudHide;
    private bool m_isAutoMoving;
    private bool m_isPlayerHidden;

    private static bool IsDialogueFree => Dialogue.Manager != null && !Dialogue.IsConversationActive;

    /// <summary>
    /// Adds to the base rules that the game must be free for a scene: the controlled character, no
    /// stairs transition, no other dialogue performance, normal movement and no conversation.
    /// Without a world the phase is null, which fails the comparison.
    /// </summary>
    public override bool CanStart(PlayerModel? character) => base.CanStart(character)
        && character != null && character == WorldModel.ControlledCharacter
        && !ReceiverStairs.IsAnyStairsTransitionPlaying()
        && s_activeOwner == null
        && WorldModel.Existing?.Phase == InputPhase.CharacterMoving
        && IsDialogueFree;

    public override bool TryStart(PlayerModel? character)
    {
        if (character == null || !CanStart(character) || WorldModel.Existing is not { } world)
            return false;

        m_playerModel = character;
        // The claims are made before the first state change, so an abort at any later point finds
        // them recorded and can undo them.
        s_activeOwner = this;
        world.AcquireInputLock(this);
        world.AcquireAllCharactersSwallowingByDarknessTimerPause(this);
        world.AcquireGameplayHudHide(this);
        m_ownsInputLock = m_ownsDarknessTimerPause = m_ownsGameplayHudHide = true;
        if (!m_moveCharacterToFixedStandingPosition || m_characterFixedStandingPosition == null)
            return StartTimeline();

        SetState(ScenePerformanceState.MovingToStandingPosition);
        m_sequenceCoroutine = StartRoutine(WalkTo(character, m_characterFixedStandingPosition));
        return IsRunning;
    }

    public override void ValidateConfiguration(List<string>? errors, bool checkDuplicateIds)
    {
        if (errors == null)
            return;

        base.ValidateConfiguration(errors, checkDuplicateIds);
        if (m_moveCharacterToFixedStandingPosition && m_characterFixedStandingPosition == null)
            errors.Add("Moving the character requires a Character Fixed Standing Position.");
        // The indicator matters only together with the walk, because FaceIndicator is called at
        // the end of WalkTo and nowhere else.
        if (m_moveCharacterToFixedStandingPosition && m_useLookAtDirectionIndicator
            && m_lookAtDirectionIndicator == null)
            errors.Add("Using the look direction requires a Look At Direction Indicator reference.");
        if (m_dialogueTrigger == null)
        {
            errors.Add("Dialogue performance requires a Dialogue Trigger.");
            // The checks below read the trigger, so they make no sense without one.
            return;
        }

        if (m_dialogueTrigger.Mode != DialogueTriggerMode.OnUse)
            errors.Add("Dialogue Trigger must use the OnUse trigger mode.");
        if (string.IsNullOrWhiteSpace(m_dialogueTrigger.Conversation))
            errors.Add("Dialogue Trigger requires a Conversation.");
        // Converse expects the conversation to start during the call to Use. A queued one would
        // start later and be taken for a failure.
        if (m_dialogueTrigger.Queue || m_dialogueTrigger.Replace)
            errors.Add("Dialogue Trigger must not Queue or Replace conversations.");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (DialogueCameraPriority priority in m_dialogueTrigger?.Entity.GetAll<DialogueCameraPriority>() ?? [])
            priority.Enabled = m_enableDialogueCamera;
    }

    protected override void OnTimelineCompleted()
    {
        // The timeline stays frozen on its last frame during the talk; CompletePerformance
        // switches the cameras and objects off afterwards.
        SetState(ScenePerformanceState.Dialogue);
        m_sequenceCoroutine = StartRoutine(Converse());
    }

    protected override void CleanupExecution()
    {
        // Stops a walk or talk that is cut short. The routines clear this field before they go on
        // to the next stage, so that cleanup does not stop the routine that is calling it.
        m_sequenceCoroutine?.Stop();
        m_sequenceCoroutine = null;
        ListenToDialogue(false);
        // The character may have been destroyed in the meantime; the claims below are still
        // released in that case.
        if (m_playerModel.IsAlive())
        {
            if (m_isAutoMoving)
                m_playerModel.Get<CharacterControl>()?.AutoMove(0f, Vector2.Zero);
            if (m_isPlayerHidden)
                m_playerModel.SetCharacterVisiablity(true);
        }

        if (m_ownsDarknessTimerPause)
            WorldModel.Existing?.ReleaseAllCharactersSwallowingByDarknessTimerPause(this);
        if (m_ownsGameplayHudHide)
            WorldModel.Existing?.ReleaseGameplayHudHide(this);
        if (m_ownsInputLock)
            WorldModel.Existing?.ReleaseInputLock(this);
        m_ownsInputLock = m_ownsDarknessTimerPause = m_ownsGameplayHudHide = m_isAutoMoving = m_isPlayerHidden = false;
        // Leaves the slot alone when another performance holds it.
        if (s_activeOwner == this)
            s_activeOwner = null;
        m_playerModel = null;
    }

    [StaticReset]
    private static void ResetStatics() => s_activeOwner = null;

    private bool StartTimeline()
    {
        // The flag is set before the timeline starts, so if PlayTimeline aborts, cleanup knows to
        // show the character again.
        m_isPlayerHidden = m_hidePlayerDuringTimeline;
        if (m_isPlayerHidden)
            m_playerModel?.SetCharacterVisiablity(false);
        return PlayTimeline();
    }

    private IEnumerator<Wait> WalkTo(PlayerModel character, Transform standingPosition)
    {
        // When the walk goes on after this wait, TryStart has stored the routine, so an abort
        // below finds it in the field.
        yield return Wait.NextFrame;
        CharacterControl? control = character.Get<CharacterControl>();
        // A missing control counts as speed 0. Both cases abort, which also keeps the division
        // below from dividing by zero.
        float speed = control?.GetMovementSpeedPerSecond() ?? 0f;
        if (control == null || speed <= 0f)
        {
            Abort("Character cannot move to the fixed standing position.");
            yield break;
        }

        Vector3 spot = standingPosition.Position;
        // Allows three times the ideal walking time, but at least two seconds. At speed 5, a
        // distance of 10 gives 3 * 10 / 5 = 6 seconds, while a distance of 1 gives 0.6 and is
        // raised to 2.
        float budget = MathF.Max(MinWalkBudget, 3f * Remaining().Length() / speed);
        // At least the distance covered in one physics step, so the character cannot keep stepping
        // over the spot. At speed 5 and a step of 0.02 that is 0.1; at speed 1 it is 0.02, raised
        // to 0.05.
        float stoppingDistance = MathF.Max(MinStoppingDistance, speed * Time.Step);
        for (; Remaining().Length() > stoppingDistance; budget -= Time.Step)
        {
            if (budget <= 0f)
            {
                Abort("Character could not reach the fixed standing position.");
                yield break;
            }

            // The direction is worked out anew on each step, so a character pushed aside still
            // heads for the spot.
            control.AutoMove(2f * Time.Step, Remaining());
            m_isAutoMoving = true;
            yield return Wait.PhysicsStep;
        }

        control.AutoMove(0f, Vector2.Zero);
        m_isAutoMoving = false;
        yield return Wait.PhysicsStep;
        FaceIndicator(character, spot);
        // Cleared first because this routine is still running: if the timeline fails to start, the
        // cleanup must not find it here.
        m_sequenceCoroutine = null;
        StartTimeline();

        // Measured on the ground plane only, so a difference in height does not keep the character
        // from arriving.
        Vector2 Remaining() => (spot - character.Transform.Position).XZ();
    }

    private void FaceIndicator(PlayerModel character, Vector3 spot)
    {
        if (!m_useLookAtDirectionIndicator || m_lookAtDirectionIndicator == null)
            return;

        // Taken from the spot rather than from the character, who may have stopped a little short.
        // An indicator straight above the spot gives no direction, and the character keeps its
        // rotation.
        Vector2 direction = (m_lookAtDirectionIndicator.Position - spot).XZ();
        if (direction.LengthSquared() > float.Epsilon)
            character.Transform.Rotation = Rotations.Look(direction.OnGround());
    }

    private IEnumerator<Wait> Converse()
    {
        yield return Wait.NextFrame;
        // CanStart checked this too, but another conversation may have begun during the walk or
        // the timeline.
        if (!IsDialogueFree)
        {
            Abort("Dialogue could not start because another conversation is active.");
            yield break;
        }

        m_dialogueStarted = m_dialogueEnded = false;
        // Must come before Use: the start event has to arrive during that call, as the flag is
        // read right after it.
        ListenToDialogue(true);
        m_dialogueTrigger?.Use(m_playerModel?.Transform);
        if (!m_dialogueStarted)
        {
            Abort("Dialogue could not be started.");
            yield break;
        }

        // If the conversation has already ended within Use, the loop is skipped and the
        // performance completes at once.
        while (!m_dialogueEnded)
            yield return Wait.NextFrame;
        m_sequenceCoroutine = null;
        CompletePerformance();
    }

    private void ListenToDialogue(bool listen)
    {
        // Keeps a repeated call from adding the handlers twice or removing them twice.
        if (listen == m_isSubscribedToDialogue)
            return;

        m_isSubscribedToDialogue = listen;
        if (listen)
        {
            Dialogue.ConversationStarted.Add(OnConversationStarted);
            Dialogue.ConversationEnded.Add(OnConversationEnded);
        }
        else
        {
            Dialogue.ConversationStarted.Remove(OnConversationStarted);
            Dialogue.ConversationEnded.Remove(OnConversationEnded);
        }
    }

    private void OnConversationStarted(Transform? actor) =>
        m_dialogueStarted |= Dialogue.LastStarted == m_dialogueTrigger?.Conversation;

    /// <summary>
    /// An end counts only after the matching start, so the end of some other conversation does not
    /// complete the performance.
    /// </summary>
    private void OnConversationEnded(Transform? actor) =>
        m_dialogueEnded |= m_dialogueStarted && Dialogue.LastEnded == m_dialogueTrigger?.Conversation;
}
