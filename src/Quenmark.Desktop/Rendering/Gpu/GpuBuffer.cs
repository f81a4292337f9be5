/*
 * Mirrors a ShaderBuffer's words in a GL buffer that shaders read through a texture. The
 * constructor sends all the words, and each Bind first sends those changed since.
 */
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>A shader buffer on the GPU, as a buffer texture of integers.</summary>
internal sealed class GpuBuffer : IDisposable
{
    private readonly GL m_gl;
    private readonly ShaderBuffer m_source;
    private readonly uint m_buffer;
    private readonly uint m_texture;

    public GpuBuffer(GL gl, ShaderBuffer source)
    {
        (m_gl, m_source, m_buffer, m_texture) = (gl, source, gl.GenBuffer(), gl.GenTexture());
        gl.BindBuffer(BufferTargetARB.TextureBuffer, m_buffer);
        gl.BufferData<int>(BufferTargetARB.TextureBuffer, source.Words, BufferUsageARB.DynamicDraw);
        gl.ActiveTexture(GpuTexture.WorkUnit);
        gl.BindTexture(TextureTarget.TextureBuffer, m_texture);
        // Ties the texture to the buffer's storage, so words written into the buffer later show
        // through it without another call.
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.R32i, m_buffer);
    }

    public void Bind(TextureUnit unit)
    {
        // Nothing is sent when the count is zero. The range counts words but GL wants bytes, so a
        // change at word 10 lands at byte 40.
        if (m_source.TakeChanges() is (var first, > 0 and var count))
        {
            m_gl.BindBuffer(BufferTargetARB.TextureBuffer, m_buffer);
            m_gl.BufferSubData<int>(
                BufferTargetARB.TextureBuffer, first * sizeof(int), m_source.Words.AsSpan(first, count));
        }

        m_gl.ActiveTexture(unit);
        m_gl.BindTexture(TextureTarget.TextureBuffer, m_texture);
    }

    public void Dispose()
    {
        m_gl.DeleteTexture(m_texture);
        m_gl.DeleteBuffer(m_buffer);
    }
}
