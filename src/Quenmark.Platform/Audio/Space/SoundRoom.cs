namespace Quenmark.Platform;

/// <summary>A box standing on its object, along the world's axes, whose walls muffle sound.</summary>
public sealed class SoundRoom : Component
{
    /// <summary>Lets the box reach under the floor, where feet and the lowest props may be.</summary>
    private const float Footing = 0.5f;

    [Designer] public Vector3 Size { get; set; } = new(6f, 3f, 6f);

    internal float Area => Size.X * Size.Z;

    internal bool Contains(Vector3 position)
    {
        var offset = position - Transform.Position;
        return MathF.Abs(offset.X) <= Size.X / 2f && MathF.Abs(offset.Z) <= Size.Z / 2f && offset.Y >= -Footing
            && offset.Y <= Size.Y;
    }

    protected override void OnEnable() => SoundEngine.Current.Space.Rooms.Add(this);

    protected override void OnDisable() => SoundEngine.Current.Space.Rooms.Remove(this);
}
