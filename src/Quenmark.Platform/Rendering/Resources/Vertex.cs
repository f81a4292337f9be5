namespace Quenmark.Platform;

/// <summary>One corner of a mesh. Its colour multiplies the material's.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);
