/*
 * Sweeps a light's rays through three linked jobs: the first turns indices into angles and
 * directions, the second casts them, and the third flattens the results into FirstIteration.
 * LookForObstacles must come first, since it sets the snapshot, plane and eye that the casts read.
 * IterationOne must give the setup job its angles before that job runs. RayCast sends a single ray
 * through the same snapshot and conversion, so its result can be compared with the sweep's.
 */
namespace Quenmark.Game;

// The rays of the outline. They meet a snapshot of the obstacles, so a door may move while the workers cast.
public sealed partial class FogOfWarRevealer3D
{
    private readonly ObstacleSnapshot m_obstacles = new();
    private Vector3[] Vector3Directions = [];
    private RayHit?[] RaycastHits = [];
    private Phase1SetupJob SetupJob = null!;
    private FogOfWarWorld.GamePlane m_sweepPlane;
    private Vector3 m_sweepEye;

    protected override bool LookForObstacles()
    {
        // TestPoint and WouldSee overwrite EyePosition, so the sweep keeps its own eye and plane.
        m_sweepPlane = Plane;
        m_sweepEye = EyePosition;
        return m_obstacles.Retake(EyePosition, Plane.Lift(new Vector2(RayDistance), 0), ObstacleMask);
    }

    protected override ParallelJob _InitRevealer(int StepCount)
    {
        Vector3Directions = new Vector3[StepCount];
        RaycastHits = new RayHit?[StepCount];
        SetupJob = new Phase1SetupJob(this);
        // Each job takes its predecessor, so directions exist before the casts and hits before the
        // conversion.
        return new GetVector2Data(this, new RaycastJob(this, SetupJob));
    }

    /// <summary>
    /// Null entries read as misses; the array keeps its length.
    /// </summary>
    protected override void CleanupRevealer() => Array.Clear(RaycastHits);

    protected override void IterationOne(float firstAngle, float angleStep) =>
        (SetupJob.FirstAngle, SetupJob.AngleStep) = (firstAngle, angleStep);

    protected override SightRay RayCast(float angle)
    {
        var along = m_sweepPlane.Direction(angle);
        return SightRayFromRaycastHit(Cast(along), angle, along);
    }

    private RayHit? Cast(Vector3 along) =>
        m_obstacles.Raycast(m_sweepEye, along, out var hit, RayDistance) ? hit : null;

    private SightRay SightRayFromRaycastHit(RayHit? result, float angle, Vector3 along)
    {
        var plane = m_sweepPlane;
        var direction = plane.Flatten(along);
        // A miss still gets a full-length end point and a normal facing the eye, from which
        // ExpectedPoint can derive a tangent. From (2, 3) along (0, 1) with RayDistance 20, it
        // ends at (2, 23) with normal (0, -1).
        return result is { } hit
            ? new SightRay(
                true, plane.Flatten(hit.Point), hit.Distance, angle, plane.Flatten(hit.Normal).Normalized(), direction)
            : new SightRay(
                false, plane.Flatten(m_sweepEye) + direction * RayDistance, RayDistance, angle, -direction, direction);
    }

    /// <summary>Aims the sweep's rays.</summary>
    private sealed class Phase1SetupJob(FogOfWarRevealer3D light) : ParallelJob
    {
        public float FirstAngle { get; set; }

        public float AngleStep { get; set; }

        protected override void Execute(int index)
        {
            // The angle is stored because GetVector2Data reads it back. From 10 in steps of 2,
            // index 3 gets 16.
            float angle = light.FirstIteration.RayAngles[index] = FirstAngle + index * AngleStep;
            light.Vector3Directions[index] = light.m_sweepPlane.Direction(angle);
        }
    }

    /// <summary>Casts them.</summary>
    private sealed class RaycastJob(FogOfWarRevealer3D light, ParallelJob setup) : ParallelJob(setup)
    {
        protected override void Execute(int index) =>
            light.RaycastHits[index] = light.Cast(light.Vector3Directions[index]);
    }

    /// <summary>Brings what they found into the game plane.</summary>
    private sealed class GetVector2Data(FogOfWarRevealer3D light, ParallelJob casts) : ParallelJob(casts)
    {
        protected override void Execute(int index) => light.FirstIteration[index] = light.SightRayFromRaycastHit(
            light.RaycastHits[index], light.FirstIteration.RayAngles[index], light.Vector3Directions[index]);
    }
}
