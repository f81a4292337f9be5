namespace Quenmark.Platform;

/// <summary>A unit that does one thing and lets the flow go on.</summary>
public abstract class ActionUnit : ScriptUnit
{
    protected ActionUnit(string input = "In", string output = "Out")
    {
        ControlOutput done = AddControlOutput(output);
        AddControlInput(input, () =>
        {
            Act();
            return done;
        });
    }

    protected abstract void Act();
}
