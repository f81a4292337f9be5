/*
 * Update drives both effects: the blink, as long as isStandingby is set, and the easing of scale
 * and height toward a normal or swollen target. RunFlickerSystem only switches that flag, shows
 * the powered material once, and for a timed state starts a routine that sets the flag again.
 * Start must have stored the resting scale and position, which both targets are built from.
 */
namespace Quenmark.Game;

/// <summary>
/// A pilot light that blinks while unpowered, and swells in the floor overview so that it can still be seen.
/// </summary>
public sealed class PropInteractiveFlickerHandler : Component
{
    private const int PoweredMaterial = 2;
    private const float OverviewWeight = 0.15f;
    private const float EasingPerFrame = 0.15f;

    /// <summary>The two materials of the blink, then the powered one.</summary>
    [Designer] private List<Material> m_flickerMats = [];

    [Designer] private float m_inflationSize = 3f;
    [Designer] private float m_riseUpDistance = 0.1f;

    private MeshRenderer? m_meshRend;
    /// <summary>
    /// True from the beginning, so the light blinks until a first powered state arrives.
    /// </summary>
    private bool isStandingby = true;
    private Routine? m_coroutine;
    private CameraController? m_camController;
    private Vector3 m_selfScaleCache;
    private Vector3 m_selfPosCache;
    private bool isInflated;

    public void RunFlickerSystem(IntProp.PropState state, float turnofftime)
    {
        // A timer left over from an earlier timed state would otherwise put out a light that has
        // just been powered.
        StopStandbyCoroutine();
        isStandingby = state is IntProp.PropState.Off or IntProp.PropState.Broken;
        if (!isStandingby)
            PowerOnFLicking();
        if (state == IntProp.PropState.Timed)
            m_coroutine = StartRoutine(StandByAfter(turnofftime));
    }

    public void PowerOnFLicking() => ShowMaterial(PoweredMaterial);

    /// <summary>
    /// Half a second for each material: at 0.3 s the index is 0, at 0.7 s it is 1, at 1.2 s it is 0
    /// again.
    /// </summary>
    public void StandbyFlicking() => ShowMaterial((int)(2f * Time.Now % 2f));

    public void StopStandbyCoroutine()
    {
        m_coroutine?.Stop();
        m_coroutine = null;
    }

    protected override void OnCreate() => m_meshRend = Get<MeshRenderer>();

    protected override void Start()
    {
        m_camController = Scenes.Find<CameraController>();
        m_selfScaleCache = Transform.LocalScale;
        m_selfPosCache = Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (isStandingby)
            StandbyFlicking();
        if (m_camController.IsAlive())
            AdaptToCamera(m_camController);
    }

    private void AdaptToCamera(CameraController camera)
    {
        isInflated = camera.GetCharacterCameraWeight() < OverviewWeight;
        Vector3 scale = isInflated ? m_selfScaleCache * m_inflationSize : m_selfScaleCache;
        Vector3 position = isInflated ? m_selfPosCache + Vectors.Up * m_riseUpDistance : m_selfPosCache;
        // At rest the transform is left untouched, so that the renderer need not look at it again.
        if (Vector3.Distance(Transform.LocalScale, scale) + Vector3.Distance(Transform.LocalPosition, position) < 1e-4f)
            return;
        // Each frame covers 15% of what remains: a scale going from 1 to 3 reaches 1.3, then
        // 1.555.
        Transform.LocalScale = Vectors.Lerp(Transform.LocalScale, scale, EasingPerFrame);
        Transform.LocalPosition = Vectors.Lerp(Transform.LocalPosition, position, EasingPerFrame);
    }

    private IEnumerator<Wait> StandByAfter(float seconds)
    {
        yield return PropArt.PlayerSeconds(seconds);
        m_coroutine = null;
        isStandingby = true;
    }

    private void ShowMaterial(int index)
    {
        // A list too short for the index leaves the current material in place.
        if (m_meshRend == null || index >= m_flickerMats.Count)
            return;
        if (m_meshRend.MaterialCount > 1)
            m_meshRend.ShowIndicator(m_flickerMats[index]);
        else
            m_meshRend.SharedMaterial = m_flickerMats[index];
    }
}
