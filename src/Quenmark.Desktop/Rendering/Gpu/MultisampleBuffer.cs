/*
 * Owns a framebuffer with two colour renderbuffers and one for depth and stencil, all of the same
 * size and sample count. A caller draws into Handle, and Resolve then copies a box of the result
 * into the framebuffers of the paint and normal targets. Clamp finds a sample count that the
 * driver does not round upwards; the constructor uses the count it is given without such a test.
 */
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>Stands in for the surface targets while they are drawn with several samples a pixel.</summary>
internal sealed class MultisampleBuffer : IDisposable
{
    private const ClearBufferMask DepthAndStencil = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;

    private readonly Device m_device;
    private readonly uint[] m_storage = new uint[3];

    public MultisampleBuffer(Device device, int width, int height, int samples)
    {
        var gl = device.Gl;
        (m_device, Handle) = (device, gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.GenRenderbuffers(m_storage);
        ReadOnlySpan<GLEnum> places = [GLEnum.ColorAttachment0, GLEnum.ColorAttachment1, GLEnum.DepthStencilAttachment];
        for (var i = 0; i < places.Length; i++)
        {
            var format = GpuTexture.StorageOf(i < 2 ? TargetFormat.Color : TargetFormat.DepthStencil);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, m_storage[i]);
            gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, places[i], GLEnum.Renderbuffer, m_storage[i]);
        }

        gl.DrawBuffers(places[..2]);
    }

    public uint Handle { get; }

    /// <summary>The most samples the driver has, up to the number wanted. Some round a request upwards.</summary>
    public static int Clamp(GL gl, int wanted)
    {
        var probe = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, probe);
        var samples = Math.Min(wanted, gl.GetInteger((GetPName)GLEnum.MaxSamples));
        // Each try allocates a single pixel and asks how many samples it really got. If 6 are
        // wanted and the driver turns 6 into 8 and 3 into 4, both are refused and the result is 1.
        for (; samples > 1; samples /= 2)
        {
            gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, InternalFormat.Rgba8, 1, 1);
            if (gl.GetRenderbufferParameter(GLEnum.Renderbuffer, GLEnum.RenderbufferSamples) <= samples)
                break;
        }

        gl.DeleteRenderbuffer(probe);
        return Math.Max(samples, 1);
    }

    public void Resolve(FrameTargets targets, PixelBox box)
    {
        var (gl, resources) = (m_device.Gl, m_device.Resources);
        var (paint, normals) =
            (resources.FramebufferOf(targets.Paint, targets.Depth), resources.FramebufferOf(targets.Normals));
        m_device.Copy(Handle, paint, box, ClearBufferMask.ColorBufferBit | DepthAndStencil);
        // The read buffer is a setting of the framebuffer bound for reading, so this relies on
        // Copy leaving Handle bound there. The framebuffer remembers the setting, so it must go
        // back to the first attachment or the next Resolve would copy normals into the paint.
        gl.ReadBuffer(GLEnum.ColorAttachment1);
        m_device.Copy(Handle, normals, box, ClearBufferMask.ColorBufferBit);
        gl.ReadBuffer(GLEnum.ColorAttachment0);
    }

    public void Dispose()
    {
        m_device.Gl.DeleteFramebuffer(Handle);
        m_device.Gl.DeleteRenderbuffers(m_storage);
    }
}
