/*
 * Divides a fixed total weight among the children of one mixing camera: the character camera, or
 * an override in its place, and the overall cameras of the floors. m_isFollowingCharacter says
 * which view is wanted, the weights say which is on screen, and commands in m_commandQueue move
 * the weights towards the wanted view, calling back through ICameraCommandContext. LateUpdate
 * compares the two each frame and submits what is missing, since a busy queue may drop a blend.
 * During a covered transition it leaves all of this alone.
 */
namespace Quenmark.Game;

/// <summary>The camera of a level: follows the controlled character, or shows a whole floor from above.</summary>
public sealed partial class CameraController : Component, ICameraCommandContext
{
    /// <summary>
    /// Floor cameras begin at the child right after the character camera.
    /// </summary>
    private const int TARGET_CAMERA_INDEX_OFFSET = 1;

    [Designer] private float m_zoomTime = 1f;
    /// <summary>
    /// The sum that the close view and the shown floor share. Half of it separates the views: with
    /// 10, a close weight above 5 counts as the character view.
    /// </summary>
    [Designer] private float m_cameraBlendingTotalWeight = 10f;
    [Designer] private int m_characterCameraIndex;

    private readonly CameraCommandQueue m_commandQueue;
    private VirtualCamera m_playerVirtualCamera = null!;
    private MixingCamera m_mixingCamera = null!;
    private CameraBrain? m_cameraBrain;
    private bool m_isFollowingCharacter = true;
    private Vector3 m_lastFramePlayerPosition;
    private bool m_isLastFrameShowSwitchFloorUI;
    /// <summary>
    /// Set by ToggleCamera and cleared once UpdateToggleCameraUI finds the weight at rest; until
    /// then FinishDroppedToggle keeps checking.
    /// </summary>
    private bool m_isToggleUnfinished;

    public CameraController() => m_commandQueue = new CameraCommandQueue(this);

    private static UIManager UI => GameManager.Instance.UIManager;

    private static UIVirtualControllerPanel? TouchControls =>
        UI.GetPanel(UINameEnum.VirtualController) as UIVirtualControllerPanel;

    public CameraCommandQueue GetCommandQueue() => m_commandQueue;

    public MixingCamera GetMixingCamera() => m_mixingCamera;

    public float GetZoomTime() => m_zoomTime;

    public float GetTotalWeight() => m_cameraBlendingTotalWeight;

    /// <summary>
    /// While an override is active this is the override's weight, not that of the character camera.
    /// </summary>
    public float GetCharacterCameraWeight() => m_mixingCamera.GetWeight(GetActiveVirtualCamera());

    public VirtualCamera GetActiveVirtualCamera() => m_overrideVirtualCamera ?? m_playerVirtualCamera;

    public bool IsChasingTarget() => m_isFollowingCharacter;

    /// <summary>
    /// Being out of follow mode is not enough: the blend must have finished and left the active
    /// close camera at zero.
    /// </summary>
    public bool IsOverallViewActive() => !m_isFollowingCharacter && !m_isPlayingTransition
        && !m_commandQueue.HasActiveCommand && Maths.Approximately(GetCharacterCameraWeight(), 0f);

    /// <summary>
    /// Only a blend that ends below half counts: with a total of 10, a target of 0 does and a
    /// target of 10 does not.
    /// </summary>
    public bool IsBlendingToOverall() => m_commandQueue.ContainsCommand<BlendToViewCommand, float>(
        m_cameraBlendingTotalWeight / 2f, static (blend, half) => blend.GetTargetWeight() < half);

    public bool IsInOrEnteringOverallView() => !m_isFollowingCharacter || IsBlendingToOverall();

    /// <summary>
    /// Both ends are excluded: with a total of 10, a weight of 4 is blending while 0 and 10 are at
    /// rest.
    /// </summary>
    public bool IsBlending() =>
        GetCharacterCameraWeight() is > 0f and var weight && weight < m_cameraBlendingTotalWeight;

    public bool IsCameraBrainBlending() => m_cameraBrain?.IsBlending == true;

    public float GetCustomBlendTime(string from, string to) => m_cameraBrain?.FindCustomBlend(from, to)?.Time ?? 0f;

    public void SetCameraFollowingTarget(Transform? aFollowingCharacterCemeraTarget)
    {
        // An active override gets the same target, so it does not keep tracking the previous
        // character.
        m_playerVirtualCamera.Follow = m_playerVirtualCamera.LookAt = aFollowingCharacterCemeraTarget;
        if (m_overrideVirtualCamera != null)
            m_overrideVirtualCamera.Follow = m_overrideVirtualCamera.LookAt = aFollowingCharacterCemeraTarget;
    }

    public void SetLookAtMixingWeight(float characterWeight) => SettingCameraLookAtMixingWeighting(characterWeight);

    public void ToggleCamera()
    {
        m_isToggleUnfinished = true;
        TouchControls?.UpdateToggleCameraButtonVisible(false);
        ToggleCameraView(UpdateToggleCameraUI);
    }

    /// <summary>
    /// Chooses the direction from the weights on screen, not from m_isFollowingCharacter. Coming
    /// back to a character on another floor first runs a covered floor change and blends only when
    /// that ends.
    /// </summary>
    public void ToggleCameraView(Action<bool>? onBlendingComplete)
    {
        if (m_isPlayingTransition || WorldModel.ControlledCharacter is not { } character)
            return;

        // Under the closing fade the overview would bring back the prompt bar, which would outlive the level.
        if (GameManager.Instance.GetLevelManager().IsChangingScene)
            return;

        BuildingFloorEnum floor = character.m_currentBuildingFloor;

        // A conversation's pull-in gives way to the player; its adjuster asks again and waits behind the blend.
        if (m_commandQueue.ActivePriority == CameraCommandPriority.DialogueDistanceAdjustment)
            ClearCommands();

        // Counts both close cameras, so a half-done override blend of 4 and 6 still reads as 10
        // and the toggle goes to the overview.
        if (CloseViewWeight > m_cameraBlendingTotalWeight / 2f)
        {
            // Set before the blend is submitted; if a busy queue drops the blend,
            // FinishDroppedToggle sees the flag and submits it again.
            m_isFollowingCharacter = false;
            character.ClearInteractionState();
            UI.PopHelper.HideInteractTip(null);
            SetCurrentOverallCameraLookingFloor(floor);
            Submit(new BlendToViewCommand(0f, onBlendingComplete));
            UI.ButtonHudHelper.ShowOverallButtonHud();
            return;
        }

        m_isFollowingCharacter = true;
        UI.ButtonHudHelper.HideButtonHud(EnumButtonHudUser.OverAll);
        if (m_currentOverallCameraLookingFloor == floor)
        {
            SetCurrentOverallCameraLookingFloor(floor);
            BlendToCharacter();
        }
        else
        {
            MoveOverallViewTo(floor, BlendToCharacter);
        }

        void BlendToCharacter() => Submit(new BlendToViewCommand(m_cameraBlendingTotalWeight, onBlendingComplete));
    }

    public void UpdateUISwitchFloorPanel(bool show)
    {
        // LateUpdate calls this every frame, so only a change reaches the touch controls.
        if (show == m_isLastFrameShowSwitchFloorUI)
            return;

        m_isLastFrameShowSwitchFloorUI = show;
        if (show)
            TouchControls?.ShowAllSwitchFloorButtons();
        else
            TouchControls?.HideAllSwitchFloorButtons();
    }

    /// <summary>Has the shape of a blend's completion callback, but goes by the weights alone.</summary>
    public void UpdateToggleCameraUI(bool isCharacterView)
    {
        // If the weight is still between the ends, the button stays hidden and the toggle stays
        // unfinished, to be looked at again in a later frame.
        m_isToggleUnfinished = IsBlending();
        TouchControls?.UpdateToggleCameraButtonVisible(!m_isToggleUnfinished);
    }

    protected override void OnCreate()
    {
        MigrateLegacyAllStairOverallCameras();
        m_mixingCamera = Get<MixingCamera>() ?? Entity.Add<MixingCamera>();
        m_cameraBrain = Camera.Main?.Get<CameraBrain>() ?? Scenes.Find<CameraBrain>();
        if (m_mixingCamera.ChildAt(m_characterCameraIndex) is not { } characterCamera)
        {
            Log.Error($"CameraController: {Entity.Name} has no character camera at child {m_characterCameraIndex}.");
            // Gives the later code a camera to work with, since m_playerVirtualCamera is used
            // without null checks.
            characterCamera = Entity.Add<VirtualCamera>();
        }

        m_playerVirtualCamera = characterCamera;
        m_playerVirtualCameraConfiner = characterCamera.Get<CameraConfiner>();
        CollectHighlightableObjects();
    }

    protected override void Start()
    {
        GameManager.Instance.GetDataPersistenceManager()
            .RegisterOnGameDataLoadedCallback(OnGameDataLoadedSyncCameraFloor);
        UI.CreatePanel(UINameEnum.SwitchFloor);
        // A config without a camera still adds an entry, which keeps the positions at the same
        // indexes as the configs.
        foreach (StairOverallCameraConfig config in m_allStairOverallCameraConfigs)
            m_stairsOverallCameraOriginalPosition.Add(config.Camera?.Transform.Position ?? Vector3.Zero);
    }

    protected override void Update()
    {
        // The controlled character may appear only after the first frames, so this is tried until
        // the floor is initialized.
        if (!m_isInitializedBuilingFloor && WorldModel.ControlledCharacter is { } character)
            InitializeLookingFloor(character.m_currentBuildingFloor);
    }

    protected override void LateUpdate()
    {
        if (m_isPlayingTransition)
        {
            RecoverFromLostCover();
            return;
        }

        if (WorldModel.ControlledCharacter is not { } character || character.GetCharacterControl() is not { } actions)
            return;

        UpdateHighlightBasedOnZoom();
        // Runs before the branch below because a step can switch following back on, and the same
        // frame then takes the follow path.
        FollowWhenMoved(character.Transform.Position);
        if (!m_isFollowingCharacter)
        {
            StepThroughFloors(actions);
        }
        else if (GetOverallCameraConfigCount() > 0
            && character.m_currentBuildingFloor != m_currentOverallCameraLookingFloor)
        {
            // A refused floor change leaves the floors different, so it is tried again next frame.
            // The return skips the toggle input, as a transition may just have begun.
            MoveOverallViewTo(character.m_currentBuildingFloor);
            return;
        }
        else
        {
            // Brings the view back after FollowWhenMoved has left the overview, where the close
            // weight is still 0.
            if (GetCharacterCameraWeight() < m_cameraBlendingTotalWeight && !m_commandQueue.HasActiveCommand)
                Submit(new ZoomBackToCharacterCommand());
            UpdateUISwitchFloorPanel(false);
        }

        FinishDroppedToggle();
        if (actions.Player.ToggleCamera.WasPressedThisFrame)
            ToggleCamera();
    }

    protected override void OnDisable()
    {
        // Ends a running transition, so that its input lock does not outlast this component.
        if (WorldModel.Existing != null)
            CancelStairTransition(m_stairTransitionId);
    }

    private bool Submit(CameraCommand command) => m_commandQueue.Submit(command, this);

    // A busy queue drops a toggle's blend, which would leave the prompts speaking of a view that never comes.
    private void FinishDroppedToggle()
    {
        if (m_commandQueue.HasActiveCommand || m_isPlayingTransition)
            return;

        // The overview is wanted but a close camera still has weight, so its blend was dropped or
        // cut short.
        if (!m_isFollowingCharacter && CloseViewWeight > 0f)
            Submit(new BlendToViewCommand(0f, UpdateToggleCameraUI));
        else if (m_isToggleUnfinished)
            UpdateToggleCameraUI(m_isFollowingCharacter);
    }

    private void FollowWhenMoved(Vector3 position)
    {
        if (position == m_lastFramePlayerPosition)
            return;

        // Stored before the early return, so movement during a blend to the overview does not
        // count as a new step afterwards.
        m_lastFramePlayerPosition = position;
        if (m_isFollowingCharacter || IsBlendingToOverall())
            return;

        UI.ButtonHudHelper.HideButtonHud(EnumButtonHudUser.OverAll);
        m_isFollowingCharacter = true;
    }

    /// <summary>
    /// Gives the close view characterWeight and the floor the rest: with a total of 10, a weight of
    /// 3 leaves 7 for the floor.
    /// </summary>
    private void SettingCameraLookAtMixingWeighting(float characterWeight)
    {
        // Must precede the next line, which without an override sets this same camera again; with
        // one, the character camera stays at zero.
        m_mixingCamera.SetWeight(m_playerVirtualCamera, 0f);
        m_mixingCamera.SetWeight(GetActiveVirtualCamera(), characterWeight);
        SetFloorWeights(
            IsSingleFloorLevel() ? BuildingFloorEnum.FirstFloor : m_currentOverallCameraLookingFloor,
            m_cameraBlendingTotalWeight - characterWeight);
    }

    private void SettingCameraOverallMixingWeighting(BuildingFloorEnum floor, float weight)
    {
        m_mixingCamera.SetWeight(m_playerVirtualCamera, 0f);
        SetFloorWeights(floor, weight);
    }

    private void SetFloorWeights(BuildingFloorEnum shown, float weight)
    {
        // Every floor is visited so that the ones not shown drop to zero; a floor with no child in
        // the mixer is skipped.
        for (BuildingFloorEnum floor = BuildingFloorEnum.FirstFloor; floor < BuildingFloorEnum.Count; floor++)
        {
            // In a house of fewer than four floors, the override camera sits where a floor's camera would.
            int index = GetMixingCameraWeightIndexFromBuildingFloorEnum(floor);
            if (m_mixingCamera.ChildAt(index) is { } camera && camera != m_overrideVirtualCamera)
                m_mixingCamera.SetWeight(index, floor == shown ? weight : 0f);
        }
    }

    /// <summary>
    /// With the character camera at 0, Void gives 0 and a floor whose value is 2 gives 0 + 1 + 2 =
    /// 3.
    /// </summary>
    private int GetMixingCameraWeightIndexFromBuildingFloorEnum(BuildingFloorEnum floor) =>
        m_characterCameraIndex + (floor == BuildingFloorEnum.Void ? 0 : TARGET_CAMERA_INDEX_OFFSET + (int)floor);
}
