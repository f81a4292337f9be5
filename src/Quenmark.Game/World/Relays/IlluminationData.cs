namespace Quenmark.Game;

/// <summary>Tells prop art whether one of its spots is dark.</summary>
public struct IlluminationData(Transform? hiderTransform, bool isUnderDark)
{
    [Designer] public Transform? hiderTransform = hiderTransform;
    [Designer] public bool isUnderDark = isUnderDark;
}
