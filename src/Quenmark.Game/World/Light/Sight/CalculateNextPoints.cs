namespace Quenmark.Game;

/// <summary>Works out, for each ray of a sweep, where the next one would land on the same surface.</summary>
internal sealed class CalculateNextPoints(ParallelJob rays, SightIteration sweep) : ParallelJob(rays)
{
    public float AngleStep { get; set; }

    protected override void Execute(int index) => sweep.ExpectNextPoint(index, AngleStep);
}
