/*
 * Negates its input on each read; left unconnected, that is false, giving true.
 */
namespace Quenmark.Platform;

/// <summary>The opposite of a condition.</summary>
internal sealed class Not : PredicateUnit
{
    private readonly ValueInput<bool> m_value;

    public Not() => m_value = AddValueInput<bool>("Value");

    protected override bool Evaluate() => !m_value.Value;
}
