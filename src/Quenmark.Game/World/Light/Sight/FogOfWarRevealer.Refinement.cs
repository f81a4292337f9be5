namespace Quenmark.Game;

// Narrows down the corners and shadow edges that the sweep stepped over.
public abstract partial class FogOfWarRevealer
{
    // Refinement goes depth first, so one fan for each level is all it ever needs.
    private readonly List<SightIteration> SubIterations = [];
    private FindEdgeJob? EdgeJob;

    private int IterationRayCount => Math.Max(NumExtraRaysOnIteration, 0) + 2;

    /// <summary>Resolves the edges of the current outline on the workers instead of one after another.</summary>
    public void FindEdgesJobs()
    {
        EdgeJob ??= new FindEdgeJob(this);
        EdgeJob.Schedule(NumberOfPoints, CommandsPerJob);
        EdgeJob.Complete();
    }

    private void SortData(SightIteration iteration, float step, int level)
    {
        var surfaces = Surfaces;
        for (int i = 0; i < iteration.Count - 1; i++)
        {
            if (!(level == 0 ? FirstIterationConditions[i + 1] : surfaces.NeedsRefinement(iteration, i)))
                continue;

            if (level >= NumExtraIterations)
            {
                AddViewPoint(iteration[i], step);
                AddViewPoint(iteration[i + 1], -step);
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
        fan[fan.Count - 1] = parent[index + 1];
        for (int k = 0; k < fan.Count - 1; k++)
        {
            fan[k] = k == 0 ? parent[index] : RayCast(parent.RayAngles[index] + k * step);
            fan.ExpectNextPoint(k, step);
        }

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
        var search = new EdgeResolveData(ray.Angle, width);
        for (int i = 0; i < MaxEdgeResolveIterations && !search.Break; i++)
        {
            var probe = RayCast(search.CurrentAngle);
            bool isSameSurface = Surfaces.IsSameSurface(ray, probe);
            if (isSameSurface)
                ray = probe with { Direction = ray.Direction };

            search.Halve(isSameSurface, MaxAcceptableEdgeAngleDifference);
        }

        ViewPoints[index] = new SightSegment(ray, width);
    }

    private sealed class FindEdgeJob(FogOfWarRevealer revealer) : ParallelJob
    {
        protected override void Execute(int index) => revealer._FindEdge(index);
    }
}
