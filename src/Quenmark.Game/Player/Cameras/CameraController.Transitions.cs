/*
 * Runs a change of floor or of controlled character as a chain of callbacks behind the loading
 * panel. InternalMoveStair takes the input lock and finds or creates the cover, FadeOut closes it,
 * OnLoadingFadeOutEnd and ZoomInStair swap the view, and Complete closes the panel and gives the
 * lock back. Each start raises m_stairTransitionId and each step compares its own id with it, so a
 * newer start or a cancel silences callbacks still on their way. While m_isPlayingTransition is
 * true, LateUpdate only checks that the cover still exists.
 */
namespace Quenmark.Game;

// Changes of floor and of character, made behind the loading cover.
public sealed partial class CameraController
{
    [Designer] private float m_stairTransitionAnimationSpeed = 0.1f;
    [Designer] private float m_stairTransitionZoomingMultiplier = 2f;
    [Designer] private bool m_isPlayingZoomOutAnimation = true;
    [Designer] private bool m_isPlayingZoomInAnimation = true;
    [Designer] private float m_overallFadeOutTime = 0.4f;
    [Designer] private float m_overallFadeInTime = 0.4f;
    [Designer] private float m_characterSwitchFadeOutTime = 0.15f;
    [Designer] private float m_characterSwitchFadeInTime = 0.15f;
    [Designer] private bool m_characterSwitchZoomOutAnimation;
    [Designer] private bool m_characterSwitchZoomInAnimation;
    [Designer] private float m_characterSwitchAnimationSpeed = 0.1f;
    [Designer] private float m_characterSwitchZoomingMultiplier = 2f;
    /// <summary>
    /// When set, an animated switch opens on the new floor's overall view and then blends down to
    /// the character over m_characterSwitchZoomTime.
    /// </summary>
    [Designer] private bool m_characterSwitchBlendFromOverall;
    [Designer] private float m_characterSwitchZoomTime = 1f;

    /// <summary>
    /// Raised by each start and each effective cancel. If transition 5 is cancelled the field
    /// becomes 6, and a late fade callback that holds 5 stops at IsRunning.
    /// </summary>
    private int m_stairTransitionId;
    private bool m_isPlayingTransition;

    private static UILoadingPanel? Cover => UI.GetPanel(UINameEnum.Loading) as UILoadingPanel;

    // The cover then belongs to the scene load, which a fade of ours would drop.
    private static bool IsSceneChanging => GameManager.Instance.GetLevelManager().IsChangingScene;

    public float GetStairTransitionAnimationSpeed() => m_stairTransitionAnimationSpeed;

    public float GetStairTransitionZoomingMultiplier() => m_stairTransitionZoomingMultiplier;

    public bool IsStairTransitionCurrent(int transitionId) => transitionId == m_stairTransitionId;

    /// <summary>Changes floor for a character on the stairs, and returns the transition's id.</summary>
    public int MoveStairTo(
        BuildingFloorEnum nextBuildingFloor,
        Action? onZoomInStart,
        Action? onZoomInEnd,
        bool isTweakOverallCamera,
        float? fadeOutTime = null,
        float? fadeInTime = null) =>
        InternalMoveStair(new FloorTransition(m_currentOverallCameraLookingFloor, nextBuildingFloor)
        {
            IsTweakOverallCamera = isTweakOverallCamera,
            OnZoomInStart = onZoomInStart,
            OnZoomInEnd = onZoomInEnd,
            FadeOutTime = fadeOutTime ?? m_overallFadeOutTime,
            FadeInTime = fadeInTime ?? m_overallFadeInTime,
            RequireFadeOut = true,
        });

    public void CancelStairTransition(int transitionId)
    {
        // An old id is ignored, so a caller that holds one cannot end a newer transition.
        if (!m_isPlayingTransition || !IsStairTransitionCurrent(transitionId))
            return;

        // The flag and the id change before ClearCommands, because that call can run an override's
        // completion callback, which must already find the transition ended.
        m_isPlayingTransition = false;
        m_stairTransitionId++;
        ClearCommands();
        ResetCemeraAfterTransition(m_currentOverallCameraLookingFloor);
        // During a scene change the panel stays open, but the input lock is released either way.
        if (!IsSceneChanging)
            UI.ClosePanel(UINameEnum.Loading, false);
        WorldModel.Existing?.ReleaseInputLock(this);
    }

    /// <summary>
    /// Without playTransition the switch happens within this call, with no cover and no lock.
    /// Otherwise onSwitchTarget waits for OnLoadingFadeOutEnd, and does not run if the transition
    /// is refused or cancelled before that.
    /// </summary>
    public void SwitchCharacterCamera(
        BuildingFloorEnum targetFloor, Transform? cameraTarget, bool playTransition, Action? onSwitchTarget)
    {
        bool blendToCharacter = playTransition && m_characterSwitchBlendFromOverall;
        if (!playTransition)
        {
            Retarget();
            return;
        }

        // RequireFadeOut stays false, so a cover that already exists is not faded out again, even
        // if it is not opaque.
        InternalMoveStair(new FloorTransition(m_currentOverallCameraLookingFloor, targetFloor)
        {
            IsPlayingZoomOutAnimation = m_characterSwitchZoomOutAnimation,
            IsPlayingZoomInAnimation = m_characterSwitchZoomInAnimation,
            IsTweakOverallCamera = blendToCharacter,
            OnZoomInStart = Retarget,
            OnZoomInEnd = Arrive,
            FadeOutTime = m_characterSwitchFadeOutTime,
            FadeInTime = m_characterSwitchFadeInTime,
            AnimationSpeed = m_characterSwitchAnimationSpeed,
            ZoomingMultiplier = m_characterSwitchZoomingMultiplier,
        });

        void Retarget()
        {
            // Goes first, so that no blend still running writes over the weights set below.
            ClearCommands();
            SetCameraFollowingTarget(cameraTarget);
            SetCurrentOverallCameraLookingFloor(targetFloor);
            m_isFollowingCharacter = true;
            // Keeps FollowWhenMoved from taking the distance between two characters for a step.
            m_lastFramePlayerPosition = WorldModel.ControlledCharacter?.Transform.Position ?? m_lastFramePlayerPosition;
            // Reads the looking floor, so it comes after that is set. With a total of 10, blending
            // from the overview starts at character 0 and floor 10; otherwise the character gets
            // 10 at once.
            SettingCameraLookAtMixingWeighting(blendToCharacter ? 0f : m_cameraBlendingTotalWeight);
            SkipDamping();
            UI.ButtonHudHelper.HideButtonHud(EnumButtonHudUser.OverAll);
            UpdateUISwitchFloorPanel(false);
            onSwitchTarget?.Invoke();
        }

        void Arrive()
        {
            // Complete has just emptied the queue, so this blend, which a busy queue would ignore,
            // can start.
            if (blendToCharacter)
                Submit(new BlendToViewCommand(GetTotalWeight(), UpdateToggleCameraUI, m_characterSwitchZoomTime));
            else
                UpdateToggleCameraUI(true);
        }
    }

    private void MoveOverallViewTo(BuildingFloorEnum floor, Action? onZoomInEnd = null) =>
        InternalMoveStair(new FloorTransition(m_currentOverallCameraLookingFloor, floor)
        {
            IsPlayingZoomOutAnimation = m_isPlayingZoomOutAnimation,
            IsPlayingZoomInAnimation = m_isPlayingZoomInAnimation,
            IsTweakOverallCamera = true,
            OnZoomInEnd = onZoomInEnd,
            FadeOutTime = m_overallFadeOutTime,
            FadeInTime = m_overallFadeInTime,
        });

    /// <summary>
    /// Returns the new id, or -1 with nothing changed when a scene is loading or no world exists.
    /// Ids start at 1, so -1 matches no transition.
    /// </summary>
    private int InternalMoveStair(FloorTransition transition)
    {
        if (IsSceneChanging || WorldModel.Existing is not { } world)
            return -1;

        // A transition already under way is superseded here: its remaining steps see a foreign id
        // and return, and the lock passes on to this one.
        int id = transition.Id = ++m_stairTransitionId;
        m_isPlayingTransition = true;

        // The first owner of the lock asks for the phase by taking it; asking twice would be refused with an error.
        bool lockAsks = !world.HasInputLock && world.Phase == InputPhase.CharacterMoving;
        world.AcquireInputLock(this);
        // Covers the cases where taking the lock does not ask for the phase: it was already held,
        // or the phase was not CharacterMoving.
        if (!lockAsks && world.Phase != InputPhase.Loading)
            world.GetInputPhaseFSM().SetNextState(InputPhase.Loading);

        if (Cover is not { } cover)
        {
            // The chain resumes in FadeOut once the panel has been created.
            UI.CreatePanel(UINameEnum.Loading, () => FadeOut(transition));
        }
        else if (transition.RequireFadeOut && !cover.IsOpaque())
        {
            FadeOut(transition);
        }
        else
        {
            // Skips the closing fade, and with it the zoom out, which only FadeOut starts.
            OnLoadingFadeOutEnd(transition);
        }

        return id;
    }

    private bool IsRunning(FloorTransition transition) => IsStairTransitionCurrent(transition.Id) && !IsSceneChanging;

    private void FadeOut(FloorTransition transition)
    {
        // If the cover has gone, the chain ends here and RecoverFromLostCover cancels the
        // transition from LateUpdate.
        if (!IsRunning(transition) || Cover is not { } cover)
            return;

        if (transition.IsPlayingZoomOutAnimation)
            Zoom(transition, transition.Current, isZoomIn: false);
        cover.Show();
        cover.StartFadeOut(() => OnLoadingFadeOutEnd(transition), transition.FadeOutTime);
    }

    private void OnLoadingFadeOutEnd(FloorTransition transition)
    {
        if (!IsRunning(transition))
            return;

        // Ends the zoom out before weights and positions are set for the new view.
        ClearCommands();
        if (transition.IsTweakOverallCamera && IsValidOverallCameraFloor(transition.Next))
            SettingCameraOverallMixingWeighting(transition.Next, m_cameraBlendingTotalWeight);
        // The zoom out was played on the old floor's camera, so that one is put back; Complete
        // does the same for the new floor.
        ResetCemeraAfterTransition(transition.Current);
        ZoomInStair(transition);
    }

    private void ZoomInStair(FloorTransition transition)
    {
        // The callback may cancel this transition or start another, hence the second IsRunning
        // check after it.
        transition.OnZoomInStart?.Invoke();
        if (!IsRunning(transition) || Cover is not { } cover)
            return;

        SetCurrentOverallCameraLookingFloor(transition.Next);
        SkipDamping();
        if (transition.IsPlayingZoomInAnimation)
            Zoom(transition, transition.Next, isZoomIn: true);
        // A fade already under way is joined, not restarted, so FadeInTime does not apply to it.
        if (cover.IsFading())
            cover.AddCallbackForCurrentFading(UILoadingPanel.FadingType.FadeIn, () => Complete(transition));
        else
            cover.StartFadeIn(() => Complete(transition), 0f, null, transition.FadeInTime);
    }

    private void Complete(FloorTransition transition)
    {
        if (!IsRunning(transition))
            return;

        Cover?.Hide();
        ClearCommands();
        ResetCemeraAfterTransition(transition.Next);
        UI.ClosePanel(UINameEnum.Loading, false);
        // Cleared before OnZoomInEnd, so that the callback can submit blends or begin another
        // transition as if from rest.
        m_isPlayingTransition = false;
        transition.OnZoomInEnd?.Invoke();
        // If the callback began a new transition, the lock now serves that one and must stay. Only
        // the id is tested here, not the scene, so a scene change does not keep the lock held.
        if (!IsStairTransitionCurrent(transition.Id) || WorldModel.Existing is not { } world)
            return;

        world.ReleaseInputLock(this);
    }

    // Every step waits for the cover, so without one the transition would hold the input lock for good.
    private void RecoverFromLostCover()
    {
        if (Cover == null)
            CancelStairTransition(m_stairTransitionId);
    }

    private void Zoom(FloorTransition transition, BuildingFloorEnum floor, bool isZoomIn)
    {
        // A floor without a valid overall camera gets no zoom and changes by the fade alone.
        if (IsValidOverallCameraFloor(floor))
            Submit(
                new StairTransitionCommand(floor, isZoomIn, transition.AnimationSpeed, transition.ZoomingMultiplier));
    }

    private void ResetCemeraAfterTransition(BuildingFloorEnum floor)
    {
        if (IsValidOverallCameraFloor(floor) && GetOverallCamera(floor) is { } camera)
            camera.Transform.Position = GetOverallCameraOriginalPosition(floor);
    }

    private void SkipDamping()
    {
        // An invalid previous state makes a camera jump to its target on the next update instead
        // of easing across the gap. The character camera is marked even while an override is the
        // active one.
        m_playerVirtualCamera.PreviousStateIsValid = false;
        GetActiveVirtualCamera().PreviousStateIsValid = false;
        m_mixingCamera.PreviousStateIsValid = false;
    }

    private sealed record FloorTransition(BuildingFloorEnum Current, BuildingFloorEnum Next)
    {
        public int Id { get; set; }

        public bool IsPlayingZoomOutAnimation { get; init; }

        public bool IsPlayingZoomInAnimation { get; init; }

        /// <summary>The new floor appears in its overall view.</summary>
        public bool IsTweakOverallCamera { get; init; }

        /// <summary>A cover that is up but not opaque must first become so.</summary>
        public bool RequireFadeOut { get; init; }

        public Action? OnZoomInStart { get; init; }

        public Action? OnZoomInEnd { get; init; }

        public float FadeOutTime { get; init; }

        public float FadeInTime { get; init; }

        /// <summary>
        /// Null unless the caller sets it, and passed to StairTransitionCommand as null.
        /// </summary>
        public float? AnimationSpeed { get; init; }

        public float? ZoomingMultiplier { get; init; }
    }
}
