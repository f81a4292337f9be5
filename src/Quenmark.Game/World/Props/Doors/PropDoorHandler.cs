namespace Quenmark.Game;

/// <summary>Swings a pivot a quarter turn either way, for doors that need no animator.</summary>
public sealed class PropDoorHandler : Component
{
    private const float EasingPerFrame = 0.4f;

    /// <summary>-1 and 1 are open to either side; anything else is shut.</summary>
    [Designer] public int doorState;

    [Designer] private Transform? doorPivot;

    private float doorAngle;

    protected override void Update()
    {
        doorAngle = Maths.Lerp(doorAngle, doorState is -1 or 1 ? doorState * 90f : 0f, EasingPerFrame);
        doorPivot?.LocalRotation = Rotations.Euler(0f, doorAngle, 0f);
    }
}
