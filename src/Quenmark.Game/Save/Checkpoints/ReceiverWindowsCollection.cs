namespace Quenmark.Game;

/// <summary>A list of windows in a condition.</summary>
public sealed class ReceiverWindowsCollection
{
    [Designer(IsMain = true)] public List<ReceiverWindow> Value = [];
}
