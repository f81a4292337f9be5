namespace Quenmark.Platform;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Designer]
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    } = Vector3.One;

    internal override Solid Solid => Place(Vector3.Abs(Size * Transform.WorldScale) / 2, 0);
}
