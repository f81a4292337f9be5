namespace Quenmark.Game;

/// <summary>Whether every light that a bed requires is off.</summary>
public sealed class GraphNodeCanSleepInBed : PredicateUnit
{
    private readonly ValueInput<Bed?> m_bed;

    public GraphNodeCanSleepInBed() => m_bed = AddValueInput<Bed?>("Self");

    protected override bool Evaluate() => this.Require(m_bed, out Bed? bed) && bed.IsAllLightDisabled();
}
