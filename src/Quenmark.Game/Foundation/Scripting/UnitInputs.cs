using System.Diagnostics.CodeAnalysis;

namespace Quenmark.Game;

/// <summary>
/// Reads the inputs that a unit cannot do without. A designer's omission is logged, and the flow goes on.
/// </summary>
internal static class UnitInputs
{
    public static bool Require<T>(this ScriptUnit unit, ValueInput<T?> input, [NotNullWhen(true)] out T? value)
    {
        value = input.Value;
        if (input.IsConnected && value is not (null or CharacterNameEnum.Undefined or UINameEnum.None))
            return true;

        Log.Error($"{unit} on {unit.Graph.Name} was given nothing usable for {input}.");
        return false;
    }
}
