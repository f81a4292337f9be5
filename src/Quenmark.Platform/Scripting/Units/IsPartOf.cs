namespace Quenmark.Platform;

/// <summary>Whether a component, such as an event's argument, lies on or below an object.</summary>
internal sealed class IsPartOf : PredicateUnit
{
    private readonly ValueInput<Component?> m_part;
    private readonly ValueInput<Transform?> m_whole;

    public IsPartOf()
    {
        m_part = AddValueInput<Component?>("Part");
        m_whole = AddValueInput<Transform?>("Object");
    }

    protected override bool Evaluate() =>
        m_part.Value is { } part && m_whole.Value is { } whole && part.Transform.IsWithin(whole);
}
