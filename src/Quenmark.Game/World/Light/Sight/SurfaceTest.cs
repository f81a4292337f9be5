namespace Quenmark.Game;

/// <summary>Tells from two neighbouring rays whether one flat surface runs between them.</summary>
public readonly record struct SurfaceTest(float DoubleHitMaxAngleDelta, float EdgeDstThreshold, bool AddCorners)
{
    /// <summary>Whether the gap after a fan's ray holds a corner or the edge of a shadow.</summary>
    public bool NeedsRefinement(SightIteration fan, int index)
    {
        (bool hit, bool nextHit) = (fan.Hits[index], fan.Hits[index + 1]);
        if (!hit && !nextHit)
            return false;

        float turn = GamePlanes.SignedAngle(fan.Normals[index + 1], fan.Normals[index]);
        bool landsAsExpected = Vector2Aprox(fan.NextPoints[index], fan.Points[index + 1]);
        if (!AddCorners && turn > DoubleHitMaxAngleDelta && landsAsExpected)
            return false;

        return hit != nextHit || MathF.Abs(turn) > DoubleHitMaxAngleDelta || !landsAsExpected;
    }

    /// <summary>Whether a probe landed on the surface that an earlier ray found.</summary>
    public bool IsSameSurface(in SightRay known, in SightRay probe) =>
        probe.Hit == known.Hit
        && MathF.Abs(GamePlanes.SignedAngle(known.Normal, probe.Normal)) <= DoubleHitMaxAngleDelta
        && Vector2Aprox(known.ExpectedPoint(probe.Angle - known.Angle), probe.Point);

    private bool Vector2Aprox(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < EdgeDstThreshold;
}
