/*
 * Runs one stairs transition at a time across all stairs, as a small state machine stepped in
 * LateUpdate. TryBeginTransition checks both ends, locks input, hides the character and plays the
 * departure. Near its end the camera is asked to change floor, and its callbacks move the
 * character, start the arrival and mark the fade-in as done. EndTransition is the single way out,
 * finished or aborted, and gives back everything BeginTransition took.
 */
namespace Quenmark.Game;

/// <summary>
/// Takes the controlled character to the connected floor: a departure timeline, a faded change of the camera's floor,
/// an arrival timeline. It is on while that runs.
/// </summary>
public sealed partial class ReceiverStairs : GenericReceiver
{
    /// <summary>
    /// Slack for comparing timeline times: 1.99995 of 2 seconds counts as the end.
    /// </summary>
    private const double TimeTolerance = 0.0001;

    /// <summary>
    /// Shared by all stairs, so a run on one keeps the others from starting.
    /// </summary>
    private static int s_activeStairsTransitionCount;

    [Designer] private ReceiverStairsConfig? m_receiverStairsConfig;
    [Designer] private EnumStairsType m_stairType;

    private bool m_isStairsTransitionPlaying;
    private bool m_hasStartedFadeOut;
    private bool m_hasStartedInTimeline;
    private bool m_isFadeInComplete;
    /// <summary>
    /// Raised at both the start and the end of a run, so callbacks left over from an earlier run
    /// fail IsCurrent.
    /// </summary>
    private int m_transitionId;
    private int m_cameraTransitionId;
    private double m_outTimelineDuration;
    private double m_inTimelineDuration;
    private PlayerModel? m_transitionPlayer;
    private CameraController? m_transitionCamera;

    /// <summary>
    /// Here and There may be used only once TryBeginTransition has checked both configs.
    /// </summary>
    private ReceiverStairsConfig Here => m_receiverStairsConfig!;
    private ReceiverStairsConfig There => Here.m_connectedStairConfig!;

    public static bool IsAnyStairsTransitionPlaying() => s_activeStairsTransitionCount > 0;

    public EnumStairsType GetStairsType() => m_stairType;

    public override EnumSwitchInteractStatus GetInteractStatus() => EnumSwitchInteractStatus.Using;

    protected override void InitialzeState()
    {
        if (m_receiverStairsConfig == null)
            Log.Error($"[ReceiverStairs] {Name} has no ReceiverStairsConfig.");

        // TryBeginTransition refuses while the departure's entity is active, so it has to start
        // out inactive.
        m_receiverStairsConfig?.m_outStairsTimeline?.Entity.SetActive(false);
        m_receiverStairsConfig?.m_inStairsTimeline?.Entity.SetActive(false);
        SetState(false, true);
    }

    protected override void SwitchToEnable() => TryBeginTransition();

    /// <summary>
    /// A refused start leaves the state flipped, so the next Switch arrives here and has to try as
    /// well.
    /// </summary>
    protected override void SwitchToDisable() => TryBeginTransition();

    protected override void LateUpdate() => StepTransition();

    /// <summary>
    /// Without this, a run cut off by disabling would keep the input lock, the hidden HUD and the
    /// shared count.
    /// </summary>
    protected override void OnDisable() => EndTransition(isAborted: true);

    [StaticReset]
    private static void ResetTransitionCount() => s_activeStairsTransitionCount = 0;

    /// <summary>
    /// The range also shuts out NaN and infinity, and keeps the later casts to float finite.
    /// </summary>
    private static bool HasUsableDuration(TimelinePlayer player) =>
        player is { Timeline: not null, Duration: > 0 and <= float.MaxValue };

    private void TryBeginTransition()
    {
        if (m_receiverStairsConfig == null || m_isStairsTransitionPlaying || IsAnyStairsTransitionPlaying())
            return;

        if (Here.m_selfFloor == BuildingFloorEnum.Void)
        {
            Log.Error("Need a valid floor enum and valid timeline object");
            return;
        }

        if (Here.m_outStairsTimeline is not { } departure)
            return;

        if (Here.m_connectedStairConfig is not
            { m_selfFloor: not BuildingFloorEnum.Void, m_inStairsTimeline: { } arrival, m_stairingPosition: not null })
        {
            Log.Error("Connect stair needs a climbed stairs timeline");
            return;
        }

        if (departure.Entity.ActiveSelf || WorldModel.ControlledCharacter is not { } character)
            return;

        if (!HasUsableDuration(departure) || !HasUsableDuration(arrival))
        {
            Log.Error($"Stairs need Timeline assets with a positive, finite duration. ({Entity})");
            return;
        }

        if (m_stairType == EnumStairsType.Hole)
            GameManager.Instance.GetAchievementManager().OnFallTriggered();

        m_outTimelineDuration = departure.Duration;
        m_inTimelineDuration = arrival.Duration;
        // BeginTransition comes first because PlayTimeline reads the character's name from
        // m_transitionPlayer. The step at the end lets a fade-out ratio of 1 start the fade at
        // once.
        BeginTransition(character);
        PlayTimeline(departure);
        StepTransition();
    }

    private void BeginTransition(PlayerModel character)
    {
        m_transitionId++;
        m_isStairsTransitionPlaying = true;
        m_hasStartedFadeOut = m_hasStartedInTimeline = m_isFadeInComplete = false;
        m_transitionCamera = null;
        s_activeStairsTransitionCount++;
        WorldModel.Instance.AcquireInputLock(this);
        WorldModel.Instance.AcquireGameplayHudHide(this);

        m_transitionPlayer = character;
        character.SetCharacterVisiablity(false);
        character.PauseTimerOfSwallowingByDarkness(true);
        if (Here.m_useOutStairsDirectionHelper)
            Here.m_outStairsDirectionHelper?.PointToPlayer(character.Transform);
    }

    private void StepTransition()
    {
        if (!m_isStairsTransitionPlaying)
            return;

        // A timeline that was lost, disabled or stripped of its asset could never reach its end,
        // so the run is given up.
        if (m_runningTimeline is not { Timeline: not null, IsActiveAndEnabled: true } timeline)
        {
            EndTransition(isAborted: true);
        }
        else if (!m_hasStartedFadeOut)
        {
            // A 4-second departure with a ratio of 0.5 starts fading at 2 seconds; a ratio of 0
            // waits for the end, where the timeline is held.
            double fadeStart = m_outTimelineDuration * (1 - Maths.Clamp01(Here.m_timelineFadeOutRatio));
            if (timeline.Time >= fadeStart - TimeTolerance)
                RequestFloorChange(timeline);
        }
        else if (!m_isFadeInComplete)
        {
            // If no camera was found, RequestFloorChange returns early and the next step aborts
            // here.
            if (!m_transitionCamera.IsAlive() || !m_transitionCamera.IsStairTransitionCurrent(m_cameraTransitionId))
                EndTransition(isAborted: true);
        }
        else if (m_hasStartedInTimeline && timeline.Time >= m_inTimelineDuration - TimeTolerance)
        {
            EndTransition(isAborted: false);
        }
    }

    private void RequestFloorChange(TimelinePlayer departure)
    {
        m_hasStartedFadeOut = true;
        if ((m_transitionCamera = WorldModel.Instance.GetCameraController()) is not { } camera)
            return;

        // A local copy, so the callbacks compare against the run that made them and not whichever
        // is current when they fire.
        int id = m_transitionId;
        // The fade-out fills what is left of the departure: at 2.5 of 4 seconds it lasts 1.5. The
        // fade-in is a share of the arrival, so 3 seconds at 0.5 also gives 1.5.
        int cameraId = m_cameraTransitionId = camera.MoveStairTo(
            There.m_selfFloor,
            onZoomInStart: () =>
            {
                if (IsCurrent(id))
                    Arrive();
            },
            onZoomInEnd: () => m_isFadeInComplete |= IsCurrent(id),
            isTweakOverallCamera: false,
            fadeOutTime: (float)Math.Max(0, m_outTimelineDuration - departure.Time),
            fadeInTime: (float)m_inTimelineDuration * Maths.Clamp01(There.m_timelineFadeInRatio));

        // If the run ended inside MoveStairTo, EndTransition did not yet have this camera id, so
        // the move is cancelled here.
        if (!IsCurrent(id))
            camera.CancelStairTransition(cameraId);
    }

    private bool IsCurrent(int transitionId) => m_isStairsTransitionPlaying && m_transitionId == transitionId;

    private void Arrive()
    {
        // The departure must get its settings back before PlayTimeline stores the arrival's in the
        // same fields.
        StopRunningTimeline();
        m_transitionPlayer!.DirectlyChangeStair(There.m_selfFloor, There.m_stairingPosition!);
        if (There.m_useInStairsDirectionHelper)
            There.m_inStairsDirectionHelper?.PointToPlayer(m_transitionPlayer.Transform);

        // Set before playing, since OnTimelineStopped uses it to choose which duration to compare
        // with.
        m_hasStartedInTimeline = true;
        PlayTimeline(There.m_inStairsTimeline!);
    }

    private void EndTransition(bool isAborted)
    {
        if (!m_isStairsTransitionPlaying)
            return;

        // Cleared first, so that stopping the timeline or cancelling the camera cannot lead back
        // into this method or pass IsCurrent.
        m_isStairsTransitionPlaying = false;
        m_transitionId++;
        StopRunningTimeline();
        if (isAborted && !m_isFadeInComplete)
            m_transitionCamera.OrNull()?.CancelStairTransition(m_cameraTransitionId);

        m_transitionCamera = null;
        m_transitionPlayer.OrNull()?.SetCharacterVisiablity(true);
        m_transitionPlayer.OrNull()?.PauseTimerOfSwallowingByDarkness(false);
        m_transitionPlayer = null;
        // SetState rather than Switch, which would call TryBeginTransition again.
        SetState(false, aIsMuted: isAborted);
        s_activeStairsTransitionCount = Math.Max(s_activeStairsTransitionCount - 1, 0);
        WorldModel.Existing?.ReleaseGameplayHudHide(this);
        WorldModel.Existing?.ReleaseInputLock(this);
    }
}
