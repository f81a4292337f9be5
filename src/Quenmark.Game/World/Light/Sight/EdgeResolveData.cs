namespace Quenmark.Game;

/// <summary>The bisection that walks one outline point toward the edge beside it.</summary>
internal struct EdgeResolveData(float angle, float edgeAngle)
{
    private float AngleAdd = edgeAngle / 2;

    /// <summary>Where the next probe goes.</summary>
    public float CurrentAngle { get; private set; } = angle + edgeAngle / 2;

    /// <summary>Set once the edge is found as exactly as asked, and from the start for a point without one.</summary>
    public bool Break { get; private set; } = edgeAngle == 0;

    public void Halve(bool wasSameSurface, float tolerance)
    {
        AngleAdd /= 2;
        Break = MathF.Abs(AngleAdd) < tolerance;
        CurrentAngle += wasSameSurface ? AngleAdd : -AngleAdd;
    }
}
