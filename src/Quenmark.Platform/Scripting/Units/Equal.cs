/*
 * Compares both inputs as culture-independent text, so the number 1.5 equals the text "1.5".
 */
using System.Globalization;

namespace Quenmark.Platform;

/// <summary>Whether two texts, numbers or names are written alike.</summary>
internal sealed class Equal : PredicateUnit
{
    private readonly ValueInput<object?> m_a;
    private readonly ValueInput<object?> m_b;

    public Equal()
    {
        m_a = AddValueInput<object?>("A");
        m_b = AddValueInput<object?>("B");
    }

    /// <summary>
    /// Case counts: a bool that is true gives "True", which differs from "true".
    /// </summary>
    protected override bool Evaluate() => string.Equals(
        Convert.ToString(m_a.Value, CultureInfo.InvariantCulture),
        Convert.ToString(m_b.Value, CultureInfo.InvariantCulture),
        StringComparison.Ordinal);
}
