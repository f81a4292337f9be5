namespace Quenmark.Game;

/// <summary>Outlines a usable object's mesh by drawing it once more with an extra material.</summary>
public static class OutlineMaterial
{
    public static void Add(MeshRenderer? mesh, Material? outline)
    {
        if (mesh.IsAlive() && outline != null && FindSlot(mesh, outline) < 0)
            mesh.SharedMaterials = [.. mesh.SharedMaterials, outline];
    }

    public static void Remove(MeshRenderer? mesh, Material? outline)
    {
        if (mesh.IsAlive() && outline != null && FindSlot(mesh, outline) is >= 0 and var slot)
            mesh.SharedMaterials = [.. mesh.SharedMaterials[..slot], .. mesh.SharedMaterials[(slot + 1)..]];
    }

    private static int FindSlot(MeshRenderer mesh, Material outline) =>
        Array.FindLastIndex(mesh.SharedMaterials, material => material.Shader == outline.Shader);
}
