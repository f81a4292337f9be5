namespace Quenmark.Platform;

/// <summary>Where a ray or a sphere cast met a collider.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    public Entity Entity => Collider.Entity;

    /// <summary>
    /// Where the point lies across the collider seen from above: u along its X, v along its Z, 0 to 1.
    /// </summary>
    public Vector2 TextureCoordinate
    {
        get
        {
            var solid = Collider.Solid;
            var across = solid.ToLocal(Point - solid.Center) / (solid.Half + new Vector3(solid.Radius + 1e-9f));
            return (new Vector2(across.X, across.Z) + Vector2.One) / 2;
        }
    }
}
