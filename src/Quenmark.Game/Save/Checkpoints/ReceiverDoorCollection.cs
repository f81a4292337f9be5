namespace Quenmark.Game;

/// <summary>A list of doors in a condition.</summary>
public sealed class ReceiverDoorCollection
{
    [Designer(IsMain = true)] public List<ReceiverDoor> Value = [];
}
