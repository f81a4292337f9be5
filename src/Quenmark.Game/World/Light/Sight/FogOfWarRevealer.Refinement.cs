namespace Quenmark.Game;

// Narrows down the corners and shadow edges that the sweep stepped over.
public abstract partial class FogOfWarRevealer
{
    // Refinement goes depth first, so one fan for each level is all it ever needs.
    private readonly List<SightIteration> SubIterations = [];

    private int IterationRayCount => Math.Max(NumExtraRaysOnIteration, 0) + 2;

    /// <summary>Resolves the edges of the current outline on the workers instead of one after another.</summary>
    public void FindEdgesJobs()
    {
        var job = new FindEdgeJob(this);
        job.Schedule(NumberOfPoints, CommandsPerJob);
        job.Complete();
    }

    private void SortData(SightIteration iteration, float step, int level)
    {
        var surfaces = Surfaces;
        for (int i = 0; i < iteration.Count - 1; i++)
        {
            if (!surfaces.NeedsRefinement(iteration, i))
                continue;

            if (level >= NumExtraIterations)
            {
                AddViewPoint(iteration.Rays[i], step);
                AddViewPoint(iteration.Rays[i + 1], -step);
            }
            else
            {
                Iterate(iteration, i, step / (IterationRayCount - 1), level);
            }
        }
    }

    /// <summary>Fills the gap after a fan's ray with a finer fan, and refines that in turn.</summary>
    private void Iterate(SightIteration parent, int index, float step, int level)
    {
        var fan = GetSubIteration(level);
        var first = parent.Rays[index];
        fan.Set(0, first, step);
        for (int k = 1; k < fan.Count - 1; k++)
            fan.Set(k, RayCast(first.Angle + k * step), step);

        fan.Rays[^1] = parent.Rays[index + 1];
        SortData(fan, step, level + 1);
    }

    private SightIteration GetSubIteration(int level)
    {
        if (level == SubIterations.Count)
            SubIterations.Add(new SightIteration(IterationRayCount));

        return SubIterations[level];
    }

    private void FindEdges()
    {
        for (int i = 0; i < NumberOfPoints; i++)
            _FindEdge(i);
    }

    /// <summary>Walks one outline point toward the edge beside it by bisection, staying on its own surface.</summary>
    private void _FindEdge(int index)
    {
        var (ray, width) = ViewPoints[index];
        float stride = width / 2;
        float angle = ray.Angle + stride;
        for (int i = 0; i < MaxEdgeResolveIterations && width != 0; i++)
        {
            var probe = RayCast(angle);
            bool isSameSurface = Surfaces.IsSameSurface(ray, probe);
            if (isSameSurface)
                ray = probe with { Direction = ray.Direction };

            stride /= 2;
            if (MathF.Abs(stride) < MaxAcceptableEdgeAngleDifference)
                break;

            angle += isSameSurface ? stride : -stride;
        }

        ViewPoints[index] = new SightSegment(ray, width);
    }

    private sealed class FindEdgeJob(FogOfWarRevealer revealer) : ParallelJob
    {
        protected override void Execute(int index) => revealer._FindEdge(index);
    }
}
