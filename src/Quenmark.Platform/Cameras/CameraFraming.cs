namespace Quenmark.Platform;

/// <summary>Keeps the followed point in the middle of the picture from a distance, always looking along +Z.</summary>
public sealed class CameraFraming
{
    private Vector3 m_tracked;
    private float m_trackedDistance;

    [Designer] public float Distance { get; set; } = 10f;

    /// <summary>How steeply it looks down, in degrees, however the camera's parents are turned.</summary>
    [Designer] public float Pitch { get; set; }

    /// <summary>Seconds in which the camera makes up nearly all of a lag.</summary>
    [Designer] public float Damping { get; set; } = 1f;

    [Designer] public Vector3 Offset { get; set; }

    public Quaternion Rotation => Rotations.Euler(Pitch, 0f, 0f);

    public Vector3 Forward => Rotation.Rotate(Vectors.Forward);

    internal Vector3 Place(Vector3 target, float delta, bool damp)
    {
        float share = damp && Damping > 0f ? 1f - MathF.Pow(0.01f, delta / Damping) : 1f;
        m_tracked = Vector3.Lerp(m_tracked, target + Offset, share);
        m_trackedDistance = Maths.Lerp(m_trackedDistance, Distance, share);
        return m_tracked - Forward * m_trackedDistance;
    }
}
