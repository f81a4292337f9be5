namespace Quenmark.Game;

/// <summary>Turns several objects about the vertical at a steady rate.</summary>
public sealed class SimpleRotator : Component
{
    [Designer] private List<Transform> m_RotateTargetList = [];

    /// <summary>Degrees a second.</summary>
    [Designer] private float m_speed = 1f;

    protected override void Update()
    {
        foreach (Transform target in m_RotateTargetList)
            target.LocalEulerAngles += Vectors.Up * (Time.Delta * m_speed);
    }
}
