namespace Quenmark.Platform;

/// <summary>Goes on at "True" or at "False". Steps written after it belong to "True".</summary>
internal sealed class If : ScriptUnit
{
    public If()
    {
        ValueInput<bool> condition = AddValueInput<bool>("Condition");
        ControlOutput yes = AddControlOutput("True");
        ControlOutput no = AddControlOutput("False");
        AddControlInput("In", () => condition.Value ? yes : no);
    }
}
