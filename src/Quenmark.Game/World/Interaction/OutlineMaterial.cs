/*
 * Appends an outline material to a mesh's shared materials and takes it off again. Slots are
 * matched by shader, not by material, so a second add changes nothing and removal takes the last
 * slot whose shader matches.
 */
namespace Quenmark.Game;

/// <summary>An extra material slot that outlines a mesh while its switch is the candidate.</summary>
public static class OutlineMaterial
{
    public static void Add(MeshRenderer? mesh, Material? outline)
    {
        if (mesh.IsAlive() && outline != null && FindSlot(mesh, outline) < 0)
            mesh.SharedMaterials = [.. mesh.SharedMaterials, outline];
    }

    public static void Remove(MeshRenderer? mesh, Material? outline)
    {
        if (mesh.IsAlive() && outline != null && FindSlot(mesh, outline) is var slot and >= 0)
            mesh.SharedMaterials = [.. mesh.SharedMaterials.Where((_, index) => index != slot)];
    }

    private static int FindSlot(MeshRenderer mesh, Material outline) =>
        Array.FindLastIndex(mesh.SharedMaterials, material => material.Shader == outline.Shader);
}
