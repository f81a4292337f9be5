namespace Quenmark.Platform;

/// <summary>A ray, or a sphere moved along one, with a unit direction and a length above zero.</summary>
internal readonly record struct Cast(Vector3 Origin, Vector3 Direction, float Radius, float Length)
{
    // Stands in for an unlimited length, which would turn the search box into NaN.
    private const float Farthest = 10_000;

    public static bool TryCreate(Vector3 origin, Vector3 direction, float radius, float length, out Cast cast)
    {
        float size = direction.Length();
        cast = new Cast(origin, direction / size, radius, MathF.Min(length, Farthest));
        return size > 1e-9f && length > 0;
    }

    public bool Hits(Collider collider, in Solid solid, out RayHit hit)
    {
        bool found = solid.Cast(Origin, Direction, Radius, Length, out float distance, out var normal);
        hit = found ? new RayHit(
            collider, distance, Origin + (Direction * distance) - (normal * Radius), normal) : default;
        return found;
    }
}
