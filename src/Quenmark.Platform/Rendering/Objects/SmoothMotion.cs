namespace Quenmark.Platform;

/// <summary>Draws an object that moves in physics steps, with its children, where it is between two steps.</summary>
[ExecutionOrder(-1000)]
public sealed class SmoothMotion : Component
{
    private const float TeleportDistance = 0.5f;

    private Vector3 m_beforeStep;
    private Vector3 m_stepTravel;
    private bool m_stepped;

    /// <summary>From where the object is to where it is drawn.</summary>
    public Vector3 Offset => -m_stepTravel * (1 - Time.StepFraction);

    protected override void PhysicsStep() => (m_beforeStep, m_stepped) = (Transform.Position, true);

    protected override void Update()
    {
        if (!m_stepped)
            return;

        // Measured before any other update, so that what timelines move is not smoothed a second time.
        var travel = Transform.Position - m_beforeStep;
        m_stepTravel = travel.Length() < TeleportDistance ? travel : Vector3.Zero;
        m_stepped = false;
    }
}
