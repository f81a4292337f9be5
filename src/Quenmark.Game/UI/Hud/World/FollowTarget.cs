/*
 * Update works at two rates. About ten times a second it asks the interactable for its status and
 * anchor and tests the line of sight; every frame it passes the cached answers to Present with a
 * fresh position and distance. Present decides whether the icon shows, picks its sprite, and
 * blends alpha and scale towards their targets. SetTargetObject must come before the first Update,
 * which destroys an icon without a live target. Derived classes replace Update but share the timer
 * and Present.
 */
namespace Quenmark.Game;

/// <summary>The icon over an interactable: it fades in and grows as the character comes near.</summary>
public class FollowTarget : Component
{
    protected const float StateRefreshInterval = 0.1f;
    private const float HiddenAlphaThreshold = 0.001f;

    [Designer] protected Vector3 m_offset;
    [Designer] protected bool m_requireLineOfSight;
    [Designer] private LayerMask m_lineOfSightBlockingLayers;
    [Designer] private Image m_outsideImage = null!;
    [Designer] private Image? m_internalImage;
    [Designer] private float m_requiredDistanceShowingUI = 10f;
    [Designer] private Curve m_transparentByDistance = Curve.EaseInOut(0f, 1f, 1f, 0f);
    [Designer] private float m_alphaBlendSpeed = 5f;
    [Designer] private float m_scaleDistanceMax = 6f;
    [Designer] private float m_scaleDistanceMin = 4f;
    [Designer] private float m_minIconScale = 0.5f;
    [Designer] private float m_maxIconScale = 1f;
    [Designer] private float m_scaleBlendSpeed = 5f;
    [Designer] private Sprite? m_hollowCircleIcon;
    [Designer] private Sprite? m_prohibitedIcon;
    [Designer] private Sprite? m_lockedDoorIcon;
    [Designer] private Sprite? m_keyIcon;

    private Entity? m_targetObject;
    private Transform? m_targetTransform;
    private InteractiveObject? m_interactiveObject;
    private Transform? m_cachedOverrideTransform;
    private Camera? m_mainCamera;
    private Transform? m_playerTransform;
    private InteractableHintUIStatus m_cachedStatus = InteractableHintUIStatus.HideHintUI;
    /// <summary>
    /// Null until the first status arrives, so that one is never taken for unchanged.
    /// </summary>
    private InteractableHintUIStatus? m_lastIconStatus;
    private bool m_cachedHasLineOfSight;
    private double m_nextStateRefreshTime;
    private UIRect m_rect = null!;
    private float m_currentAlpha;
    private float m_currentScale = 0.5f;

    /// <summary>
    /// Falls back to the target itself when there is no override or it has been destroyed. Needs a
    /// target, which Update checks first.
    /// </summary>
    private Vector3 Anchor => (m_cachedOverrideTransform.OrNull() ?? m_targetTransform!).Position;

    public static bool IsOverallViewActive() =>
        WorldModel.Existing?.GetCameraController()?.IsOverallViewActive() ?? false;

    /// <summary>In the overview, locks and keys show wherever they are.</summary>
    public static bool IsOverallViewHint(InteractableHintUIStatus status) =>
        status is InteractableHintUIStatus.ShowHintUI_Disabled_LockedDoor or InteractableHintUIStatus.ShowHintUI_Key
        && IsOverallViewActive();

    /// <summary>
    /// Z must be positive because a point behind the camera can also land between 0 and 1 in X and
    /// Y. No camera counts as outside.
    /// </summary>
    public bool IsInsideViewport(Vector3 worldPosition) =>
        m_mainCamera?.WorldToViewport(worldPosition) is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: > 0f };

    public void SetTargetObject(Entity? targetObject)
    {
        m_targetObject = targetObject;
        CacheTargetReferences();
    }

    /// <summary>Spreads the refreshes of icons that were made together over several frames.</summary>
    public float GetRefreshOffset() => (Transform.Parent?.ChildCount ?? 0) * 17 % 100 * 0.001f;

    public Sprite? GetLockedDoorIcon() => m_lockedDoorIcon ?? m_prohibitedIcon;

    public Sprite? GetKeyIcon() => m_keyIcon ?? m_hollowCircleIcon;

    /// <summary>
    /// Seen means that the cast hits nothing on the blocking layers; without a player the answer is
    /// false.
    /// </summary>
    public bool HasLineOfSight(Vector3 targetPosition) =>
        m_playerTransform is { } player
        && !Physics.Linecast(player.Position, targetPosition, out _, m_lineOfSightBlockingLayers);

    /// <summary>
    /// The curve is read at the distance as a share of the showing range, so with a range of 10 a
    /// distance of 5 reads it at 0.5.
    /// </summary>
    public float AlphaTransition(float distance) =>
        Maths.Clamp01(m_transparentByDistance.Evaluate(distance / m_requiredDistanceShowingUI));

    protected override void Start()
    {
        m_rect = UIRect.Of(Entity);
        // Starts invisible and at the smallest scale, so that a new icon fades and grows in like
        // any other.
        ApplyImageAlpha(0f);
        m_currentScale = m_minIconScale;
        Transform.LocalScale = new Vector3(m_currentScale);
    }

    protected override void Update()
    {
        if (!m_targetObject.IsAlive())
        {
            Entity.Destroy();
            return;
        }

        // With no character, camera or interactable the icon stays as it was last drawn.
        if (RefreshRuntimeReferences() is not { } player || !m_interactiveObject.IsAlive())
            return;

        if (IsRefreshDue())
        {
            // Something that has been used up is only deactivated, and must not keep its icon.
            m_cachedStatus = m_targetObject.ActiveInHierarchy
                ? m_interactiveObject.GetInteractableHintUIStatus()
                : InteractableHintUIStatus.HideHintUI;
            // Comes before the sight test, because Anchor reads the override.
            m_cachedOverrideTransform = m_interactiveObject.GetOverridedSwitchTransform();
            m_cachedHasLineOfSight = !m_requireLineOfSight || HasLineOfSight(Anchor);
        }

        Present(m_cachedStatus, Anchor + m_offset, Vector3.Distance(Anchor, player.Position), m_cachedHasLineOfSight);
    }

    /// <summary>Answers the controlled character, or null while there is none or no camera to see it.</summary>
    protected Transform? RefreshRuntimeReferences()
    {
        m_mainCamera = Camera.Main;
        m_playerTransform = WorldModel.ControlledCharacter?.Transform;
        return m_mainCamera == null ? null : m_playerTransform;
    }

    protected void ScheduleFirstRefresh() => m_nextStateRefreshTime = Time.UnscaledNow + GetRefreshOffset();

    protected bool IsRefreshDue()
    {
        if (Time.UnscaledNow < m_nextStateRefreshTime)
            return false;

        // Counted from now and not from the missed time, so a long frame is followed by one
        // refresh and not by several. Unscaled time keeps this going while the game's time is
        // slowed or stopped.
        m_nextStateRefreshTime = Time.UnscaledNow + StateRefreshInterval;
        return true;
    }

    protected void Present(InteractableHintUIStatus status, Vector3 point, float distance, bool isSeen)
    {
        // In the overview, locks and keys need only be on screen; distance and line of sight are
        // ignored for them.
        bool useFullAlpha = IsOverallViewHint(status);
        bool isShow = useFullAlpha
            ? IsInsideViewport(point)
            : isSeen && status != InteractableHintUIStatus.HideHintUI && distance <= m_requiredDistanceShowingUI;

        // Only one storey is drawn at a time, and an icon must not float over what is not there.
        if (m_mainCamera?.VisibleStorey is { } storey && storey != Camera.StoreyAt(point.Y))
            isShow = false;

        UpdateIconState(status);
        // An icon that should no longer show is still placed and blended until its alpha is down
        // to the threshold; only then is the rest skipped.
        if (!isShow && m_currentAlpha <= HiddenAlphaThreshold)
        {
            ApplyImageAlpha(0f);
            return;
        }

        m_rect.PlaceOver(point);
        UpdateImageAlpha(isShow, distance, useFullAlpha);
        UpdateIconScale(distance);
    }

    private void CacheTargetReferences()
    {
        m_targetTransform = m_targetObject?.Transform;
        m_interactiveObject = m_targetObject?.Get<InteractiveObject>();
        ScheduleFirstRefresh();
    }

    private void UpdateIconState(InteractableHintUIStatus status)
    {
        if (status == m_lastIconStatus)
            return;

        m_lastIconStatus = status;
        // The old sprite is kept, so the icon does not change its look while it fades out. The
        // status is stored all the same, so coming back sets the sprite again.
        if (status == InteractableHintUIStatus.HideHintUI)
            return;

        m_internalImage?.Enabled = status == InteractableHintUIStatus.ShowHintUI_Enabled;
        m_outsideImage.Sprite = status switch
        {
            InteractableHintUIStatus.ShowHintUI_CannotInteract => m_prohibitedIcon,
            InteractableHintUIStatus.ShowHintUI_Disabled_LockedDoor => GetLockedDoorIcon(),
            InteractableHintUIStatus.ShowHintUI_Key => GetKeyIcon(),
            _ => m_hollowCircleIcon,
        };
    }

    private void UpdateImageAlpha(bool isShow, float distance, bool useFullAlpha)
    {
        float target = !isShow ? 0f : useFullAlpha ? 1f : AlphaTransition(distance);
        // Closes a share of the gap each frame: at speed 5 a frame of 0.02 s covers a tenth, so
        // from 0 towards 1 it goes 0.1, 0.19 and so on. This only creeps up on the target, hence
        // the snap to 0 below.
        float alpha = Maths.Lerp(m_currentAlpha, target, Time.Delta * m_alphaBlendSpeed);
        ApplyImageAlpha(alpha <= HiddenAlphaThreshold && target <= 0f ? 0f : alpha);
    }

    private void ApplyImageAlpha(float alpha)
    {
        // Stored even when the image is close enough to be left alone, so that small steps add up.
        m_currentAlpha = alpha;
        if (Maths.Approximately(m_outsideImage.Alpha, alpha))
            return;

        m_outsideImage.Alpha = alpha;
        m_internalImage?.Alpha = alpha;
    }

    private void UpdateIconScale(float distance)
    {
        // The far limit comes first, so nearness grows as the distance shrinks: with limits 6 and
        // 4, a distance of 5 gives 0.5 and, for scales 0.5 to 1, a target of 0.75.
        float nearness = Maths.InverseLerp(m_scaleDistanceMax, m_scaleDistanceMin, distance);
        float target = Maths.Lerp(m_minIconScale, m_maxIconScale, nearness);
        m_currentScale = Maths.Lerp(m_currentScale, target, Time.Delta * m_scaleBlendSpeed);
        // Compares squared lengths, so the limit is a difference of 0.001. Smaller steps are held
        // in m_currentScale until they add up to a write.
        if (Vector3.DistanceSquared(Transform.LocalScale, new Vector3(m_currentScale)) > 0.000001f)
            Transform.LocalScale = new Vector3(m_currentScale);
    }
}
