namespace Quenmark.Game;

// The rays of the outline. They meet a snapshot of the obstacles, so a door may move while the workers cast.
public sealed partial class FogOfWarRevealer3D
{
    private readonly ObstacleSnapshot m_obstacles = new();
    private SweepJob? m_sweep;
    private FogOfWarWorld.GamePlane m_sweepPlane;
    private Vector3 m_sweepEye;

    protected override bool LookForObstacles()
    {
        m_sweepPlane = Plane;
        m_sweepEye = EyePosition;
        return m_obstacles.Retake(EyePosition, Plane.Lift(new Vector2(RayDistance), 0), ObstacleMask);
    }

    protected override void IterationOne(int NumSteps, float firstAngle, float angleStep)
    {
        m_sweep ??= new SweepJob(this);
        m_sweep.FirstAngle = firstAngle;
        m_sweep.AngleStep = angleStep;
        m_sweep.Schedule(NumSteps, CommandsPerJob);
    }

    protected override void CompleteIterationOne() => m_sweep?.Complete();

    protected override SightRay RayCast(float angle)
    {
        var plane = m_sweepPlane;
        var along = plane.Direction(angle);
        var direction = plane.Flatten(along);
        return m_obstacles.Raycast(m_sweepEye, along, out var hit, RayDistance)
            ? new SightRay(
                true, plane.Flatten(hit.Point), hit.Distance, angle, plane.Flatten(hit.Normal).Normalized(), direction)
            : new SightRay(
                false, plane.Flatten(m_sweepEye) + direction * RayDistance, RayDistance, angle, -direction, direction);
    }

    private sealed class SweepJob(FogOfWarRevealer3D revealer) : ParallelJob
    {
        public float FirstAngle { get; set; }

        public float AngleStep { get; set; }

        protected override void Execute(int index) =>
            revealer.FirstIteration.Set(index, revealer.RayCast(FirstAngle + index * AngleStep), AngleStep);
    }
}
