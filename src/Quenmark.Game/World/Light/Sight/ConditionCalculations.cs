namespace Quenmark.Game;

/// <summary>Marks each ray of a sweep that has a corner or the edge of a shadow in the gap before it.</summary>
internal sealed class ConditionCalculations(CalculateNextPoints nextPoints, SightIteration sweep)
    : ParallelJob(nextPoints)
{
    public bool[] IterateConditions { get; } = new bool[sweep.Count];

    public SurfaceTest Surfaces { get; set; }

    protected override void Execute(int index) =>
        IterateConditions[index] = index > 0 && Surfaces.NeedsRefinement(sweep, index - 1);
}
