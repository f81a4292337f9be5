/*
 * Does the arithmetic of axis-aligned boxes on two opposite corners: growing over points or boxes,
 * testing overlap, and converting from and to Bounds. Growth starts from Empty, whose corners are
 * reversed so that the first point included becomes both Min and Max.
 */
namespace Quenmark.Platform;

/// <summary>An upright box kept as its corners, the form that culling wants.</summary>
public readonly record struct Box(Vector3 Min, Vector3 Max)
{
    public static Box Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Box Of(Bounds bounds) => Around(bounds.Center, bounds.Size * 0.5f);

    public static Box Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public Box Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Box Including(Box other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Boxes that merely touch count as overlapping, as with 0 to 1 and 1 to 2.
    /// </summary>
    public bool Overlaps(Box other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 Corner(int index) =>
        new((index & 1) == 0 ? Min.X : Max.X, (index & 2) == 0 ? Min.Y : Max.Y, (index & 4) == 0 ? Min.Z : Max.Z);

    /// <summary>The smallest upright box that holds this one after the transformation.</summary>
    public Box Transformed(in Matrix4x4 matrix)
    {
        var extents = Extents;
        // Absolute values keep turned axes from cancelling out: extents of 1 by 1, turned 45
        // degrees about Z, reach about 1.41 along X and Y.
        var reach = Vector4.Abs(matrix.X) * extents.X + Vector4.Abs(matrix.Y) * extents.Y
            + Vector4.Abs(matrix.Z) * extents.Z;
        return Around(Vector3.Transform(Center, matrix), reach.AsVector3());
    }

    public Bounds ToBounds() => new(Center, Max - Min);
}
