namespace Quenmark.Game;

/// <summary>The ids of the items that a switch asks for, written on the switch itself.</summary>
public sealed class RequiredItemsCollection
{
    [Designer(IsMain = true)] public List<string> Value = [];
}
