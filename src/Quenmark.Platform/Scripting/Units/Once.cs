/*
 * Ends each flow after the first by returning null; the flag is not reset while the unit exists.
 */
namespace Quenmark.Platform;

/// <summary>Lets only the first flow through.</summary>
internal sealed class Once : ScriptUnit
{
    private bool m_isSpent;

    public Once()
    {
        ControlOutput first = AddControlOutput("Out");
        AddControlInput("In", () =>
        {
            bool wasSpent = m_isSpent;
            m_isSpent = true;
            return wasSpent ? null : first;
        });
    }
}
