namespace Quenmark.Game;

/// <summary>A level builder's aid for turning a shape inside out, so that it keeps light in.</summary>
public sealed class GenerateInvertedCollider : Component
{
    [Designer] public bool IncludeChildren = true;
    [Designer] public bool DisableOldColliders;
    [Designer] public LayerMask LayersToFlip;

    public Mesh GetFlippedMesh(Mesh mesh) =>
        new(mesh.Name, mesh.Vertices, [[.. mesh.Submeshes.SelectMany(indices => indices).Reverse()]]);
}
