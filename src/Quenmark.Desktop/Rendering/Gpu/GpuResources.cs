using Silk.NET.OpenGL;
using Texture = Quenmark.Platform.Texture;

namespace Quenmark.Desktop;

/// <summary>The GPU's copies of meshes, textures and buffers, made on first use and gone soon after the last.</summary>
internal sealed class GpuResources(GL gl, NormalWelder welder) : IDisposable
{
    private readonly Texture m_white = new() { Dark = new Color(1, 1, 1, 1) };
    private readonly GpuCache<ShaderBuffer, GpuBuffer> m_buffers = new(key => new(gl, key), key => key.IsReleased);
    private readonly GpuCache<StaticBatch, GpuMesh> m_batches =
        new(_ => new(gl, null, welder), key => key.IsEmpty);

    // Room for all but a freak batch from the start, so that none allocates when a child first comes near it.
    private readonly List<Vertex> m_mergedVertices = new(1 << 15);
    private readonly List<int> m_mergedIndices = new(1 << 17);

    private readonly GpuCache<(GpuTexture? Color, GpuTexture? Second, GpuTexture? Depth, bool Stencil), GpuFramebuffer>
        m_framebuffers = new(
            key => new(gl, key.Color, key.Second, key.Depth, key.Stencil),
            key => key.Color?.IsDeleted == true || key.Second?.IsDeleted == true || key.Depth?.IsDeleted == true);

    public GpuCache<Mesh, GpuMesh> Meshes { get; } = new(key => new(gl, key, welder));

    /// <summary>Gives the meshes their welded normals; lent to passes that swell a mesh of their own.</summary>
    public NormalWelder Welder => welder;

    public GpuCache<Texture, GpuTexture> Textures { get; } =
        new(key => new(gl, key), key => key is RenderTarget { IsReleased: true });

    public int Count => Meshes.Count + m_batches.Count + Textures.Count + m_buffers.Count + m_framebuffers.Count;

    public GpuMesh MeshOf(Drawable drawable)
    {
        if (drawable.Batch is not { } batch)
            return Meshes[drawable.Mesh];

        var merged = m_batches[batch];
        merged.Follow(batch, m_mergedVertices, m_mergedIndices);
        return merged;
    }

    public uint FramebufferOf(RenderTarget? color, RenderTarget? depth = null, RenderTarget? second = null) =>
        m_framebuffers[(Find(color), Find(second), Find(depth), depth?.Format == TargetFormat.DepthStencil)].Handle;

    /// <summary>Binds a texture or buffer; a missing one reads as white.</summary>
    public void BindForSampling(int unit, object? resource)
    {
        if (resource is ShaderBuffer buffer)
        {
            m_buffers[buffer].Bind(TextureUnit.Texture0 + unit);
            return;
        }

        var texture = resource as Texture ?? m_white;
        Textures[texture].Bind(TextureUnit.Texture0 + unit, texture.Filter);
    }

    /// <summary>Exchanges the pixels of two targets of one size and format.</summary>
    public void Swap(RenderTarget first, RenderTarget second) =>
        (Textures[first], Textures[second]) = (Textures[second], Textures[first]);

    public void EndFrame()
    {
        Meshes.EndFrame();
        m_batches.EndFrame();
        Textures.EndFrame();
        m_buffers.EndFrame();
        m_framebuffers.EndFrame();
    }

    public void Dispose()
    {
        Meshes.Dispose();
        m_batches.Dispose();
        Textures.Dispose();
        m_buffers.Dispose();
        m_framebuffers.Dispose();
    }

    private GpuTexture? Find(RenderTarget? target) => target == null ? null : Textures[target];
}
