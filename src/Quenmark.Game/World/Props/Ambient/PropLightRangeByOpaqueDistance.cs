/*
 * Casts a ray from the origin and sets the light's range to the hit distance less a padding, or to
 * the longest range when nothing is hit. OnCreate bounds the settings, OnEnable finds the light
 * and notes its range, and LateUpdate repeats the cast at an interval. The light shaft is given
 * the same range.
 */
namespace Quenmark.Game;

/// <summary>Keeps a beam's range short of the nearest wall.</summary>
public sealed class PropLightRangeByOpaqueDistance : Component
{
    private const float SmallestRange = 0.01f;

    [Designer] private Light? m_targetLight;
    [Designer] private LightShaft? m_volumetricLight;
    [Designer] private Transform? m_rayOrigin;
    [Designer] private Vector3 m_localRayDirection = Vectors.Forward;
    [Designer] private LayerMask m_obstructionMask = LayerMask.Of(Layers.Opaque);

    /// <summary>Whether trigger volumes stop the ray too.</summary>
    [Designer] private bool m_queryTriggerInteraction;

    /// <summary>At 0 the light's own range is the limit.</summary>
    [Designer] private float m_maxRange;

    [Designer] private float m_minRange = SmallestRange;
    [Designer] private float m_wallPadding = 0.05f;
    [Designer] private float m_updateInterval = 0.05f;
    [Designer] private float m_rangeEpsilon = 0.01f;

    private float m_initialRange;
    private float m_updateTimer;

    protected override void OnCreate()
    {
        m_minRange = MathF.Max(m_minRange, SmallestRange);
        // A negative padding would push the range past the wall.
        m_wallPadding = MathF.Max(m_wallPadding, 0f);
        if (m_localRayDirection.Normalized() == Vector3.Zero)
            m_localRayDirection = Vectors.Forward;
    }

    protected override void OnEnable()
    {
        m_targetLight ??= Get<Light>();
        m_volumetricLight ??= Get<LightShaft>();
        // Noted only while unset, because on a later enable the light may still carry a range
        // shortened by UpdateRange.
        if (m_initialRange <= 0f)
            m_initialRange = m_targetLight?.Range ?? 0f;
        UpdateRange();
    }

    protected override void LateUpdate()
    {
        m_updateTimer -= Time.Delta;
        if (m_updateTimer > 0f)
            return;
        m_updateTimer = m_updateInterval;
        UpdateRange();
    }

    private void UpdateRange()
    {
        if (!m_targetLight.IsAlive())
            return;

        Transform origin = m_rayOrigin ?? Transform;
        Vector3 direction = origin.Rotation.Rotate(m_localRayDirection).Normalized();
        float longest = m_maxRange > 0f ? m_maxRange : m_initialRange > 0f ? m_initialRange : m_targetLight.Range;
        // With the default settings a hit at 3 gives 2.95, while a hit at 0.03 gives -0.02 and is
        // raised to 0.01.
        float range = Physics.Raycast(
            origin.Position, direction, out RayHit hit, longest, m_obstructionMask, m_queryTriggerInteraction)
            ? Maths.Clamp(hit.Distance - m_wallPadding, m_minRange, longest)
            : longest;
        // Tiny changes are dropped, which also spares the shaft a new shadow capture.
        if (MathF.Abs(range - m_targetLight.Range) <= m_rangeEpsilon)
            return;

        m_targetLight.Range = range;
        m_volumetricLight?.CustomRange = range;
        if (m_volumetricLight is { IsActiveAndEnabled: true, Light: not null })
            m_volumetricLight.ScheduleShadowCapture();
    }
}
