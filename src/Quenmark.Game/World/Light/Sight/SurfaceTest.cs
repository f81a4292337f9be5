namespace Quenmark.Game;

/// <summary>Tells from two neighbouring rays whether one flat surface runs between them.</summary>
public readonly record struct SurfaceTest(float DoubleHitMaxAngleDelta, float EdgeDstThreshold, bool AddCorners)
{
    /// <summary>Whether the gap after a fan's ray holds a corner or the edge of a shadow.</summary>
    public bool NeedsRefinement(SightIteration fan, int index)
    {
        ref readonly var ray = ref fan.Rays[index];
        ref readonly var next = ref fan.Rays[index + 1];
        if (!ray.Hit && !next.Hit)
            return false;

        float turn = GamePlanes.SignedAngle(next.Normal, ray.Normal);
        bool landsAsExpected = Vector2Aprox(fan.NextPoints[index], next.Point);
        if (!AddCorners && turn > DoubleHitMaxAngleDelta && landsAsExpected)
            return false;

        return ray.Hit != next.Hit || MathF.Abs(turn) > DoubleHitMaxAngleDelta || !landsAsExpected;
    }

    /// <summary>Whether a probe landed on the surface that an earlier ray found.</summary>
    public bool IsSameSurface(in SightRay known, in SightRay probe) =>
        probe.Hit == known.Hit
        && MathF.Abs(GamePlanes.SignedAngle(known.Normal, probe.Normal)) <= DoubleHitMaxAngleDelta
        && Vector2Aprox(known.ExpectedPoint(probe.Angle - known.Angle), probe.Point);

    private bool Vector2Aprox(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < EdgeDstThreshold;
}
