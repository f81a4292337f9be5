namespace Quenmark.Platform;

/// <summary>A place on a plan, which is also its position in metres, or a step from one place to the next.</summary>
internal readonly record struct Cell(int X, int Z)
{
    public static Cell North => new(0, 1);
    public static Cell East => new(1, 0);
    public static Cell South => new(0, -1);
    public static Cell West => new(-1, 0);

    /// <summary>The wall that the camera sees best comes first.</summary>
    public static IReadOnlyList<Cell> Steps { get; } = [North, West, East, South];

    public Vector3 Position => new(X, 0, Z);

    /// <summary>Of a step: the yaw that faces along it.</summary>
    public float Yaw => Z > 0 ? 0 : Z < 0 ? 180 : X > 0 ? 90 : 270;

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Z + b.Z);

    public static Cell operator -(Cell step) => new(-step.X, -step.Z);

    /// <summary>A number from 0 to below 1 that is always the same for this place and purpose.</summary>
    public float Chance(int purpose)
    {
        uint mix = unchecked((uint)((X * 374761393) + (Z * 668265263) + (purpose * 1442695041)));
        mix = unchecked((mix ^ (mix >> 13)) * 1274126177);
        return ((mix ^ (mix >> 16)) & 0xffff) / 65536f;
    }
}
