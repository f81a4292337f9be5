/*
 * Eases a prop between its resting and raised places on each frame, following the flag that
 * ToggleRaised and SetCollectionDown write. Start records the resting position and targets are
 * computed from it, so repeated toggling does not make the prop drift. The outline is independent
 * of the lift.
 */
namespace Quenmark.Game;

/// <summary>Lifts a showroom object while it is looked at, and outlines it while it is pointed at.</summary>
public sealed class PropCollectionHandler : Component
{
    private static readonly Color s_outlineColor = new(1f, 0.92156863f, 0.015686275f);

    [Designer] private Transform? m_self;
    [Designer] private List<Transform> m_additionals = [];
    [Designer] private Animator? m_animCont;
    [Designer] private float m_raisedHeight = 0.35f;
    [Designer] private float m_raisedHeightAdditions = 0.2f;
    [Designer] private float m_raiseSpeed = 0.2f;
    [Designer] private bool m_isAnimated;
    [Designer] private Outline? m_outline;

    private bool m_isRaised;
    private Vector3 m_initialPos;

    private Transform Self => m_self ?? Transform;

    public bool CheckStatus() => m_isRaised;

    public void ToggleRaised() => m_isRaised = !m_isRaised;

    public void SetCollectionDown() => m_isRaised = false;

    public void SetSelected(bool isSelected)
    {
        m_outline ??= Entity.GetOrAdd<Outline>();
        m_outline.Color = s_outlineColor;
        m_outline.Enabled = isSelected;
    }

    protected override void Start() => m_initialPos = Self.Position;

    protected override void Update()
    {
        // A share of the remaining distance per frame, not a speed: at 0.2 a lift of 0.35 covers
        // 0.07 in the first frame and 0.056 in the next. The clamp prevents overshooting.
        float step = Math.Clamp(m_raiseSpeed, 0f, 1f);
        Vector3 target = m_initialPos + Vectors.Up * (m_isRaised ? m_raisedHeight : 0f);
        // Within 0.0001 units the prop counts as arrived and is left alone.
        if (Vector3.DistanceSquared(Self.Position, target) > 1e-8f)
            Self.Position = Vectors.Lerp(Self.Position, target, step);
        foreach (Transform part in m_additionals)
        {
            // Raising changes only the local height, while lowering heads for local zero on all
            // three axes.
            Vector3 place = m_isRaised ? part.LocalPosition with { Y = m_raisedHeightAdditions } : Vector3.Zero;
            part.LocalPosition = Vectors.Lerp(part.LocalPosition, place, step);
        }

        if (m_isAnimated)
            m_animCont?.SetBool("isActive", m_isRaised);
    }
}
