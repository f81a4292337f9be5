namespace Quenmark.Platform;

/// <summary>A unit that answers a question through its port "Result", each time that is read.</summary>
public abstract class PredicateUnit : ScriptUnit
{
    protected PredicateUnit() => AddValueOutput("Result", Evaluate);

    protected abstract bool Evaluate();
}
