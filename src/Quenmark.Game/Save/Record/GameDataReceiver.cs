namespace Quenmark.Game;

/// <summary>The saved state of a receiver, or the saved rotation of a turnable handle.</summary>
public struct GameDataReceiver
{
    public bool isEnabledState;
    public Quaternion PivotRotationTarget;
}
