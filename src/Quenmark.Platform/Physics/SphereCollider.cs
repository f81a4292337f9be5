namespace Quenmark.Platform;

/// <summary>A ball that takes the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    [Designer]
    public float Radius
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    } = 0.5f;

    internal override Solid Solid
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            return Place(Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}
