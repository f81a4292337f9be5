/*
 * Ties textures into one framebuffer object, which it owns without owning the textures; the
 * constructor leaves it bound, so callers bind what they need afterwards.
 */
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>Up to two colour textures and a depth texture that are drawn into together.</summary>
internal sealed class GpuFramebuffer : IDisposable
{
    private readonly GL m_gl;

    public GpuFramebuffer(GL gl, GpuTexture? color, GpuTexture? second, GpuTexture? depth, bool hasStencil)
    {
        (m_gl, Handle) = (gl, gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        Attach(FramebufferAttachment.ColorAttachment0, color);
        Attach(FramebufferAttachment.ColorAttachment1, second);
        // A packed depth and stencil texture has to go to the joint place, or the stencil would be
        // missing.
        Attach(hasStencil ? FramebufferAttachment.DepthStencilAttachment : FramebufferAttachment.DepthAttachment,
            depth);
        // Shader output 0 goes to the first texture and output 1 to the second. With depth alone,
        // both drawing and reading name no colour, as there is none attached.
        gl.DrawBuffers([
            color == null ? GLEnum.None : GLEnum.ColorAttachment0,
            .. second == null ? [] : (ReadOnlySpan<GLEnum>)[GLEnum.ColorAttachment1]]);
        gl.ReadBuffer(color == null ? GLEnum.None : GLEnum.ColorAttachment0);
    }

    public uint Handle { get; }

    public void Dispose() => m_gl.DeleteFramebuffer(Handle);

    private void Attach(FramebufferAttachment place, GpuTexture? texture)
    {
        if (texture != null)
            m_gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, TextureTarget.Texture2D, texture.Handle, 0);
    }
}
