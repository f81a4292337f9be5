namespace Quenmark.Game;

/// <summary>Holds an object in place on the bed while a timeline animates it.</summary>
public sealed class BedTimelineTransformFixer : Component
{
    [Designer] private Vector3 position;

    protected override void Update()
    {
        Transform.LocalPosition = position;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
