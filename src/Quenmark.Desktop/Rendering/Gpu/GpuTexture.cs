/*
 * Holds one GL texture, filled from a decoded picture or allocated black for a render target. The
 * constructor does the setting up on a unit of its own, and Bind later attaches the texture to a
 * shader's unit and brings its filter up to date. GpuResources caches these objects and looks at
 * IsDeleted to drop framebuffers whose textures are gone.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Quenmark.Platform.Texture;

namespace Quenmark.Desktop;

/// <summary>The pixels of a picture or a render target on the GPU.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>The unit on which textures are set up, so that those bound for a shader stay put.</summary>
    public const TextureUnit WorkUnit = TextureUnit.Texture15;

    private readonly GL m_gl;
    private readonly bool m_hasMipmaps;
    /// <summary>
    /// Null until the first Bind, which therefore sets both filters whatever it is given.
    /// </summary>
    private TextureFilter? m_filter;

    public GpuTexture(GL gl, Texture texture)
    {
        (m_gl, Handle) = (gl, gl.GenTexture());
        gl.ActiveTexture(WorkUnit);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        if (texture is RenderTarget target)
        {
            Allocate(target);
            return;
        }

        var (width, height, pixels) = texture.Decode();
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

        // Noise is only ever enlarged, and choosing a level costs a software renderer dearly.
        m_hasMipmaps = texture.File != null;
        if (m_hasMipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public uint Handle { get; }

    public bool IsDeleted { get; private set; }

    public static InternalFormat StorageOf(TargetFormat format) => Describe(format).Storage;

    public void Bind(TextureUnit unit, TextureFilter filter)
    {
        m_gl.ActiveTexture(unit);
        m_gl.BindTexture(TextureTarget.Texture2D, Handle);
        // Filters are stored in the texture itself, so they need setting only when they change.
        if (filter == m_filter)
            return;

        m_filter = filter;
        var enlarging = filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        Set(TextureParameterName.TextureMagFilter, enlarging);
        // Even a point filter blends within a level when a texture with mipmaps is shrunk; only
        // enlarging shows hard pixels.
        Set(TextureParameterName.TextureMinFilter, m_hasMipmaps ? GLEnum.LinearMipmapNearest : enlarging);
    }

    public void Dispose()
    {
        m_gl.DeleteTexture(Handle);
        IsDeleted = true;
    }

    private static (InternalFormat Storage, PixelFormat, GLEnum) Describe(TargetFormat format) => format switch
    {
        TargetFormat.HalfColor => (InternalFormat.Rgba16f, PixelFormat.Rgba, GLEnum.HalfFloat),
        TargetFormat.Grey => (InternalFormat.R8, PixelFormat.Red, GLEnum.UnsignedByte),
        TargetFormat.Float => (InternalFormat.R32f, PixelFormat.Red, GLEnum.Float),
        TargetFormat.DepthStencil => (InternalFormat.Depth24Stencil8, PixelFormat.DepthStencil, GLEnum.UnsignedInt248),
        TargetFormat.Shadow => (InternalFormat.DepthComponent16, PixelFormat.DepthComponent, GLEnum.UnsignedShort),
        _ => (InternalFormat.Rgba8, PixelFormat.Rgba, GLEnum.UnsignedByte),
    };

    private void Allocate(RenderTarget target)
    {
        var (storage, layout, type) = Describe(target.Format);
        var width = (uint)target.Width;
        // A null pointer reserves the storage without filling it.
        m_gl.TexImage2D(TextureTarget.Texture2D, 0, storage, width, (uint)target.Height, 0, layout, type, null);

        // Drivers may hand out dirty memory, and a target promises to start black.
        const int Band = 16;
        // Eight bytes a pixel fit the widest format, four half floats. A target 1920 wide needs
        // 1921 * 16 * 8 = 245,888 bytes, whatever its height.
        var zeros = NativeMemory.AllocZeroed((width + 1) * Band, 8);
        for (var row = 0; row < target.Height; row += Band)
        {
            // The last band may be short: 1080 rows take 67 full bands and one of 8 rows.
            var rows = (uint)Math.Min(Band, target.Height - row);
            m_gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, row, width, rows, (GLEnum)layout, type, zeros);
        }

        // GL has copied the zeros by the time each upload returns, so they can go at once.
        NativeMemory.Free(zeros);
        // The initial filter asks for mipmaps, and some drivers will not draw into one that lacks them.
        Set(TextureParameterName.TextureMinFilter, GLEnum.Nearest);
        // Samples beyond the border repeat the edge pixel instead of wrapping round to the far
        // side.
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        // Makes a shader's shadow sampler return the outcome of a depth comparison rather than the
        // depth.
        if (target.Format == TargetFormat.Shadow)
            Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
    }

    private void Set(TextureParameterName name, GLEnum value) =>
        m_gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
