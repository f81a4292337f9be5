namespace Quenmark.Game;

/// <summary>A bookmark from one object to another.</summary>
public sealed class UtilTransformQuickAccess : Component
{
    [Designer] private Transform? m_linkedTransform;

    public void SetTransform(Transform? linked) => m_linkedTransform = linked;

    public Transform? GetTransform() => m_linkedTransform.OrNull();
}
