/*
 * Keeps a state and a turn-off time and, on RunProp, routes them by prop type to a handler on the
 * same entity or on a parent. SetState alone changes nothing visible, so callers store first and
 * run second. Beside that it outlines the prop as a highlight and runs an optional close-up
 * camera, whose arrival Update times by counting down the blend. Update also serves the RUN flag,
 * and Start can show the designer's own state after a short delay.
 */
namespace Quenmark.Game;

/// <summary>
/// The one way in to a prop's look and sound: stores a state and hands it to the handler of the prop's type.
/// </summary>
public sealed class PropInteractiveArtController : Component
{
    private const float OwnInitializationDelay = 0.07f;
    private const string PlayingCameraName = "SceneCamera";

    [Designer] public IntProp.PropType propType;
    [Designer] public IntProp.PropState m_propState = IntProp.PropState.Off;
    [Designer] public bool m_isEnableHighlightFeature = true;

    /// <summary>
    /// For trying a prop out: runs the stored state on the next frame, timed by <see cref="overrideTimed"/>.
    /// </summary>
    [Designer] public bool RUN;

    /// <summary>
    /// When set, Start shows the stored state by itself, muted, once the delay has passed.
    /// </summary>
    [Designer] private bool m_overrideInitialization;
    [Designer] private VirtualCamera? m_virtualCamera;
    [Designer] private float overrideTimed = 5f;
    [Designer] private bool sendDebugMsg;

    private bool m_isHighlighted;
    private Action? OnVirtualCameraMovingEnd;
    /// <summary>
    /// Seconds left until the close-up camera arrives; below zero means that no move is being
    /// timed.
    /// </summary>
    private float m_virtualCameraMovingTime = -1f;
    private Outline? m_outLine;
    /// <summary>
    /// Set by SetState or by RUN and kept afterwards, so ToggleProp passes on the last value given.
    /// </summary>
    private float turnOffTime;

    /// <summary>Nothing shows until <see cref="RunProp"/>.</summary>
    public void SetState(IntProp.PropState propState, float turnOffTime)
    {
        m_propState = propState;
        this.turnOffTime = turnOffTime;
    }

    public void RunProp(bool aIsMuted)
    {
        Dispatch(m_propState, aIsMuted);
        if (!sendDebugMsg)
            return;
        Log.Info($"{Name} has received a RunProp command");
        Log.Info($"{Name} state: {m_propState}");
    }

    /// <summary>
    /// Flips between on and off. A door is left alone: only its receiver knows whether it really moved.
    /// </summary>
    public void ToggleProp(bool isMuted = false)
    {
        // Timed and broken states have no opposite to flip to, so they stay as they are.
        if (propType == IntProp.PropType.Door || m_propState is IntProp.PropState.Timed or IntProp.PropState.Broken)
            return;
        m_propState = m_propState == IntProp.PropState.On ? IntProp.PropState.Off : IntProp.PropState.On;
        RunProp(isMuted);
    }

    public IntProp.PropType GetPropType() => propType;

    public bool IsEnableHighlightFeature() => m_isEnableHighlightFeature;

    public bool IsHighlighted() => m_isEnableHighlightFeature && m_isHighlighted;

    public void ShowHighLight()
    {
        if (!m_isEnableHighlightFeature)
            return;

        m_isHighlighted = true;
        // An outline already on the entity is reused with its own width; only one added here takes
        // the configured width. The colour is set each time.
        m_outLine = Get<Outline>() ?? Entity.Add(new Outline { Width = PropArt.Config.outLineWidth });
        m_outLine.Color = PropArt.Config.outLineColor;
        m_outLine.Enabled = true;
    }

    public void HideHighLight()
    {
        if (!m_isEnableHighlightFeature)
            return;

        m_isHighlighted = false;
        m_outLine?.Enabled = false;
    }

    public bool HasSpecialCamera() => m_virtualCamera.IsAlive();

    public bool IsHidingPlayerForSpecialCamera() => propType == IntProp.PropType.Diary;

    /// <summary>Moves in for a close-up and calls back when the camera has arrived.</summary>
    public void ShowSpecialCamera(Action? onVirtualCameraMovingEnd)
    {
        if (!m_virtualCamera.IsAlive())
        {
            // Without a close-up camera there is no move to wait for, so the caller goes on at
            // once, within this call.
            onVirtualCameraMovingEnd?.Invoke();
            return;
        }

        m_virtualCamera.Enabled = true;
        // Added rather than assigned: a second request during a move keeps the first callback, and
        // both run when the restarted countdown ends.
        OnVirtualCameraMovingEnd += onVirtualCameraMovingEnd;
        // Zero, not the idle value, so that without a camera controller the callback still comes,
        // on the next update.
        m_virtualCameraMovingTime = 0f;
        SetPlayerVisibleInCloseUp(false);
        if (WorldModel.Existing?.GetCameraController() is { } camera)
            m_virtualCameraMovingTime = camera.GetCustomBlendTime(PlayingCameraName, m_virtualCamera.Name);
    }

    public void HideSpecialCamera()
    {
        if (!m_virtualCamera.IsAlive())
            return;

        m_virtualCamera.Enabled = false;
        SetPlayerVisibleInCloseUp(true);
    }

    public void HideFX() => Get<PropFXSpawner>()?.Hide();

    public void OnIlluminationStateChanged(IlluminationData[] illuminationData)
    {
        if (propType == IntProp.PropType.Door)
            RunDoorTentacle(illuminationData);
    }

    public void RunDoorTentacle(IlluminationData[] illuminationData) =>
        Get<PropInteractiveDoorHandler>()?.OnDoorIlluminationStateChange(illuminationData);

    protected override void Start()
    {
        if (m_overrideInitialization)
            StartRoutine(RunOwnState());
    }

    protected override void Update()
    {
        if (RUN)
        {
            RUN = false;
            turnOffTime = overrideTimed;
            RunProp(false);
        }

        if (m_virtualCameraMovingTime < 0f)
            return;
        m_virtualCameraMovingTime -= Time.Delta;
        // A blend of 0.05 s at 0.02 s per frame leaves 0.03, 0.01, then -0.01, so the callbacks
        // run on the third update.
        if (m_virtualCameraMovingTime > 0f)
            return;

        m_virtualCameraMovingTime = -1f;
        OnVirtualCameraMovingEnd?.Invoke();
        OnVirtualCameraMovingEnd = null;
    }

    private IEnumerator<Wait> RunOwnState()
    {
        // The state is read after the wait, so a SetState made in the meantime decides what is
        // shown.
        yield return Wait.Seconds(OwnInitializationDelay);
        RunProp(true);
    }

    private void SetPlayerVisibleInCloseUp(bool isVisible)
    {
        // Only a diary hides the character; for other types the visibility is left alone.
        if (IsHidingPlayerForSpecialCamera())
            WorldModel.ControlledCharacter?.SetCharacterVisiablity(isVisible);
    }

    /// <summary>
    /// A missing handler is passed over in silence. Some handlers are looked up on this entity,
    /// others through GetInParent, and the mute flag and turn-off time go only to the calls that
    /// take them.
    /// </summary>
    private void Dispatch(IntProp.PropState state, bool isMuted)
    {
        switch (propType)
        {
            case IntProp.PropType.Light:
                Get<PropInteractiveLightHandler>()?.SetLightSystemState(state, isMuted, turnOffTime);
                break;
            case IntProp.PropType.Door:
                Get<PropInteractiveDoorHandler>()?.SetDoorAnimator(state, isMuted);
                break;
            case IntProp.PropType.Switch:
                Get<PropInteractSwitchHandler>()?.SetSwitchSystem(state, turnOffTime);
                break;
            case IntProp.PropType.Item:
                Entity.GetInParent<PropInteractiveItemHandler>()?.TriggerEvent(state, isMuted);
                break;
            case IntProp.PropType.Obstacle:
                Entity.GetInParent<PropInteractiveObstacleHandler>()?.RunObstacleSystem(state, isMuted);
                break;
            case IntProp.PropType.Flicker:
                Get<PropInteractiveFlickerHandler>()?.RunFlickerSystem(state, turnOffTime);
                break;
            case IntProp.PropType.ExtLight:
                Entity.GetInParent<PropInteractiveExtLightHandler>()?.MainLightFunction(state, turnOffTime);
                break;
            case IntProp.PropType.AudioOnly:
                Entity.GetInParent<PropInteractiveAudioOnlyHandler>()?.SetAudioState(state, isMuted);
                break;
            case IntProp.PropType.Diary:
                Entity.GetInParent<PropInteractiveDiaryHandler>()?.SetInteractionAnimation(state);
                break;
            case IntProp.PropType.InteractiveTimeline:
                Entity.GetInParent<PropInteractiveTimelineHandler>()?.StartInteractiveTimeline(state);
                break;
            // Neither type is driven from here, and listing them keeps them from the warning
            // below. A mirror handler reads its lamps itself.
            case IntProp.PropType.Fireplace or IntProp.PropType.Mirror:
                break;
            default:
                Log.Warning("ArtController: No prop was set!");
                break;
        }
    }
}
