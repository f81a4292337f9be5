namespace Quenmark.Platform;

/// <summary>A deformation of a mesh: how far each vertex has moved at weight 100.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets);
