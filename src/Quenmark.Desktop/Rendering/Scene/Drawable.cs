namespace Quenmark.Desktop;

/// <summary>A mesh placed in the world with its materials: one renderer, or many merged.</summary>
internal sealed class Drawable
{
    /// <summary>Unset for a batch.</summary>
    public Mesh Mesh { get; set; } = null!;

    public StaticBatch? Batch { get; init; }

    public int SubmeshCount => Batch == null ? Mesh.Submeshes.Length : Materials.Count;

    /// <summary>One for each submesh, then any that draw the whole mesh again.</summary>
    public List<Material> Materials { get; } = [];

    /// <summary>Where property blocks come from; a merged mesh has none.</summary>
    public MeshRenderer? Renderer { get; init; }

    public Matrix4x4 ToWorld { get; set; } = Matrix4x4.Identity;

    public Box Box { get; set; }

    public DrawTraits Traits { get; set; }

    /// <summary>The frame in which its shape or place last changed.</summary>
    public int MovedAt { get; set; }

    public float SortKey { get; set; }

    public static float FloorOf(int storey) => storey * Camera.StoreyHeight;
}
