/*
 * Bends horizontal motion towards the freer side when a sphere cast meets an obstacle at a
 * glancing angle. ApplyObstacleAvoidanceAndSliding casts ahead, lets near head-on contact through,
 * and compares the clearance of a fan of casts on either side. It then blends the heading towards
 * the better side while keeping horizontal length and vertical motion. The m_debug properties
 * record the decision, and DrawDebug reads some of them but makes its own side casts.
 */
namespace Quenmark.Game;

// Turns a character away from walls that it meets at a glancing angle, so that it does not grind along them.
public sealed partial class CharacterControl
{
    [Designer] private LayerMask m_wallLayerMask = LayerMask.All;
    [Designer] private float m_wallDetectionOffset = 0.1f;
    /// <summary>
    /// Below 1, this makes the cast sphere slimmer than the body.
    /// </summary>
    [Designer] private float m_sphereCastRadiusMultiplier = 0.9f;

    /// <summary>Closer than this to head-on, the character is left to walk into the obstacle.</summary>
    [Designer] private float m_maxObstacleClimbAngle = 30;

    [Designer] private float m_avoidanceStrength = 0.7f;
    [Designer] private float m_avoidanceCheckDistance = 1.5f;
    [Designer] private int m_avoidanceRayCount = 3;
    [Designer] private float m_avoidanceRaySpread = 15;
    /// <summary>
    /// A share of the check distance, from 0 to 1. The better side must exceed it before the
    /// character is turned.
    /// </summary>
    [Designer] private float m_minAvoidanceThreshold = 0.3f;
    [Designer] private bool m_showAvoidanceDebug;

    // What the steering last saw and decided. The angle is in degrees off walking straight at the obstacle's face.
    public bool m_debugObstacleDetected { get; private set; }
    public string m_debugObstacleName { get; private set; } = "";
    public float m_debugObstacleDistance { get; private set; }
    public float m_debugObstacleAngle { get; private set; }
    public bool m_debugAvoidanceActive { get; private set; }
    public float m_debugLeftClearance { get; private set; }
    public float m_debugRightClearance { get; private set; }
    public string m_debugChosenDirection { get; private set; } = "None";
    /// <summary>
    /// Not reset with the other results, so it holds the factor of the last turn even while
    /// avoidance is inactive.
    /// </summary>
    public float m_debugAvoidanceBlendFactor { get; private set; }

    protected override void DrawDebug()
    {
        if (!m_showAvoidanceDebug || m_characterCotnroller is not { } body)
            return;

        var origin = CastOrigin(body);
        // Avoidance is tested first because it implies a detected obstacle; in the other order
        // yellow would never show.
        var state = m_debugAvoidanceActive ? Color.Yellow : m_debugObstacleDetected ? Color.Red : Color.Cyan;
        DebugLines.WireSphere(origin, body.Radius * m_sphereCastRadiusMultiplier, state);
        // Taken from the input rather than from the motion, so the preview can point elsewhere
        // than the last steering decision.
        var ahead = SnapToEightDirections(characterInputAction.Player.Move.ReadVector()).OnGround();
        if (ahead.LengthSquared() <= 0.001f)
            return;

        DebugLines.Line(origin, origin + ahead.Normalized() * m_avoidanceCheckDistance, Color.Blue);
        var right = Vector3.Cross(Vectors.Up, ahead.Normalized());
        for (int i = 0; i < m_avoidanceRayCount * 2; i++)
        {
            // Even passes take the right side and odd ones the left, while i / 2 gives both the
            // same fan index: three rays a side run 0, 0, 1, 1, 2, 2.
            var direction = SideCastDirection(i % 2 == 0 ? right : -right, i / 2);
            float clearance = Clearance(body, direction);
            var end = origin + direction * (clearance * m_avoidanceCheckDistance);
            DebugLines.Line(origin, end, Color.Lerp(Color.Red, Color.Green, clearance));
        }
    }

    private Vector3 ApplyObstacleAvoidanceAndSliding(CharacterBody body, Vector3 motion)
    {
        m_debugObstacleDetected = m_debugAvoidanceActive = false;
        m_debugLeftClearance = m_debugRightClearance = 0;
        m_debugChosenDirection = "None";
        float length = motion.XZ().Length();
        var ahead = motion.XZ().OnGround().Normalized();
        // Horizontal motion shorter than 0.01 is left alone. The cast reaches past the step by the
        // radius and the offset: a step of 0.1 with radius 0.5 and offset 0.1 looks 0.7 ahead.
        if (length * length < 1e-4f || !Cast(body, ahead, length + body.Radius + m_wallDetectionOffset, out var hit))
            return motion;

        m_debugObstacleDetected = true;
        m_debugObstacleName = hit.Entity.Name;
        m_debugObstacleDistance = hit.Distance;
        // The normal is reversed to point into the obstacle, so 0 means walking straight at it and
        // angles near 90 mean brushing along it.
        m_debugObstacleAngle = Vectors.Angle(ahead.XZ(), -hit.Normal.XZ().Normalized());
        if (m_debugObstacleAngle < m_maxObstacleClimbAngle)
        {
            m_debugChosenDirection = "Climbable - Allow Pass";
            return motion;
        }

        var right = Vector3.Cross(Vectors.Up, ahead);
        m_debugLeftClearance = SideClearance(body, -right);
        m_debugRightClearance = SideClearance(body, right);
        float clearance = MathF.Max(m_debugLeftClearance, m_debugRightClearance);
        if (clearance <= m_minAvoidanceThreshold)
        {
            m_debugChosenDirection = "Both Blocked - Do Nothing";
            return motion;
        }

        // On equal clearance the character goes right.
        bool goesLeft = m_debugLeftClearance > m_debugRightClearance;
        m_debugAvoidanceActive = true;
        m_debugChosenDirection = goesLeft ? "Left" : "Right";
        // With a clearance of 1 and strength 0.7 the blend is 0.3 ahead and 0.7 sideways, a turn
        // of about 67 degrees. A tighter side gives a gentler turn.
        m_debugAvoidanceBlendFactor = Maths.Clamp01(clearance * m_avoidanceStrength);
        // Blending two directions shortens the vector, so it is normalized and scaled back;
        // otherwise turning would slow the character.
        var turned = Vectors.Lerp(ahead, goesLeft ? -right : right, m_debugAvoidanceBlendFactor).Normalized() * length;
        return turned with { Y = motion.Y };
    }

    /// <summary>
    /// Averages the fan, so one blocked ray lowers a side without ruling it out: 1, 1 and 0.4 give
    /// 0.8. With no rays the result is 0, which counts as blocked.
    /// </summary>
    private float SideClearance(CharacterBody body, Vector3 side)
    {
        float mean = 0;
        for (int i = 0; i < m_avoidanceRayCount; i++)
            mean += Clearance(body, SideCastDirection(side, i)) / m_avoidanceRayCount;

        return mean;
    }

    /// <summary>
    /// Centres the fan on the side direction: three rays at a spread of 15 are turned by -15, 0 and
    /// 15 degrees.
    /// </summary>
    private Vector3 SideCastDirection(Vector3 side, int index) =>
        Rotations.AngleAxis((index - (m_avoidanceRayCount - 1) / 2f) * m_avoidanceRaySpread, Vectors.Up).Rotate(side);

    /// <summary>The free share of the check distance in a direction.</summary>
    private float Clearance(CharacterBody body, Vector3 direction) =>
        Cast(body, direction, m_avoidanceCheckDistance, out var hit) ? hit.Distance / m_avoidanceCheckDistance : 1;

    // A switch's reach is a trigger, and nothing to steer around.
    private bool Cast(CharacterBody body, Vector3 direction, float length, out RayHit hit) => Physics.SphereCast(
        CastOrigin(body), body.Radius * m_sphereCastRadiusMultiplier, direction, out hit, length, m_wallLayerMask,
        hitTriggers: false);

    /// <summary>
    /// Raised by half the body's height, so that the casts do not start at the level of the
    /// character's position.
    /// </summary>
    private Vector3 CastOrigin(CharacterBody body) => Transform.Position + Vectors.Up * (body.Height / 2);
}
