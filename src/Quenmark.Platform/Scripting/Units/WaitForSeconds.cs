namespace Quenmark.Platform;

/// <summary>Ends the flow and takes it up again after some game time.</summary>
internal sealed class WaitForSeconds : ScriptUnit
{
    public WaitForSeconds()
    {
        ValueInput<float> delay = AddValueInput<float>("Delay");
        ControlOutput later = AddControlOutput("Out");
        AddControlInput("In", () =>
        {
            Graph.StartRoutine(Resume(delay.Value, later));
            return null;
        });
    }

    private IEnumerator<Wait> Resume(float seconds, ControlOutput output)
    {
        yield return Wait.Seconds(seconds);
        RunFrom(output);
    }
}
