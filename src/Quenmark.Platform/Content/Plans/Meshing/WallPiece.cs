namespace Quenmark.Platform;

/// <summary>An upright block of wall within one cell, between two heights.</summary>
internal readonly record struct WallPiece(Cell Cell, Vector3 Min, Vector3 Max)
{
    /// <summary>Half the width of a wall cell that stands alone.</summary>
    public const float HalfPillar = 0.25f;

    /// <summary>
    /// The piece from <paramref name="from"/> to <paramref name="to"/> along a step out of the cell's middle.
    /// </summary>
    public static WallPiece Along(Cell cell, Cell step, float from, float to, float bottom, float top)
    {
        Vector3 across = new Vector3(step.Z, 0, step.X) * StoreyLayout.HalfWall;
        Vector3 a = cell.Position + (step.Position * from) - across;
        Vector3 b = cell.Position + (step.Position * to) + across;
        return new WallPiece(cell, Vector3.Min(a, b) with { Y = bottom }, Vector3.Max(a, b) with { Y = top });
    }

    public static WallPiece Post(Cell cell, float half, float top) =>
        new(cell, cell.Position - new Vector3(half, 0, half), cell.Position + new Vector3(half, top, half));

    public WallFace Face(Cell side)
    {
        Vector3 along = side.X == 0 ? Vector3.UnitX : Vector3.UnitZ;
        Vector3 plane = (side.X + side.Z > 0 ? Max : Min) * Vector3.Abs(side.Position);
        return new WallFace(
            plane, along, side.Position, Vector3.Dot(Min, along), Vector3.Dot(Max, along), Min.Y, Max.Y);
    }
}
