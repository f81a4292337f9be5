namespace Quenmark.Platform;

/// <summary>Draws a mesh with one material for each submesh. Further materials draw the whole mesh again.</summary>
public sealed class MeshRenderer : Component
{
    [Designer] private Material[] m_materials = [];

    private List<(Material Source, Material Copy)?>? m_instances;
    private List<PropertyBlock?>? m_blocks;
    private Mesh? m_mesh;
    private float[] m_weights = [];

    // Marked so that a copy of the object has it too; content gives a mesh through a model.
    [Designer]
    public Mesh? Mesh
    {
        get => m_mesh;
        set
        {
            m_mesh = value;
            m_weights = value is { BlendShapes.Length: > 0 } ? new float[value.BlendShapes.Length] : [];
            Version++;
        }
    }

    [Designer] public bool CastsShadows { get; set; } = true;

    /// <summary>Rises with every change of mesh, materials or blend-shape weights.</summary>
    public int Version { get; private set; }

    public int MaterialCount => m_materials.Length;

    /// <summary>A copy of the slots: assign it back after changing it.</summary>
    public Material[] SharedMaterials
    {
        get => [.. m_materials];
        set
        {
            m_materials = [.. value];
            Version++;
        }
    }

    public Material? SharedMaterial
    {
        get => m_materials.Length > 0 ? m_materials[0] : null;
        set => SetMaterial(0, value ?? Material.Standard);
    }

    public ReadOnlySpan<float> BlendShapeWeights => m_weights;

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds => m_mesh == null
        ? new Bounds(Transform.Position, Vector3.Zero)
        : m_mesh.Bounds.Transformed(Transform.LocalToWorld);

    /// <summary>The material in a slot; an empty slot shows plain paint.</summary>
    public Material GetMaterial(int slot) => slot < m_materials.Length ? m_materials[slot] : Material.Standard;

    public void SetMaterial(int slot, Material material)
    {
        while (m_materials.Length <= slot)
            SharedMaterials = [.. m_materials, Material.Standard];
        if (m_materials[slot] == material)
            return;

        m_materials[slot] = material;
        Version++;
    }

    /// <summary>Gives the slot a copy of its material that only this renderer shows, and returns it.</summary>
    public Material GetInstance(int slot = 0)
    {
        m_instances ??= [];
        while (m_instances.Count <= slot)
            m_instances.Add(null);

        var shown = GetMaterial(slot);
        if (m_instances[slot] is not var (source, copy) || (shown != source && shown != copy))
            m_instances[slot] = (shown, copy = shown.Instantiate());
        else if (shown == source)
            copy.Values.CopyFrom(source.Values); // A flickering lamp comes back every frame; reuse its copy.

        SetMaterial(slot, copy);
        return copy;
    }

    /// <summary>The first slot whose material's name begins with the prefix, or -1.</summary>
    public int FindSlot(string prefix)
    {
        for (var slot = 0; slot < m_materials.Length; slot++)
        {
            if (m_materials[slot].Name.StartsWith(prefix, StringComparison.Ordinal))
                return slot;
        }

        return -1;
    }

    /// <summary>Values that override the material's in one slot of this renderer.</summary>
    public PropertyBlock GetBlock(int slot)
    {
        m_blocks ??= [];
        while (m_blocks.Count <= slot)
            m_blocks.Add(null);
        if (m_blocks[slot] == null)
            Version++;
        return m_blocks[slot] ??= new PropertyBlock();
    }

    public PropertyBlock? FindBlock(int slot) => slot < m_blocks?.Count ? m_blocks[slot] : null;

    /// <summary>Sets how much of a blend shape shows, from 0 to 100.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (m_weights[index] == weight)
            return;

        m_weights[index] = weight;
        Version++;
    }

    protected override void OnEnable() => RenderWorld.Current.Renderers.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Renderers.Remove(this);
}
