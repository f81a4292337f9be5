using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>The GL context in the renderer's own terms: targets, materials and a few kinds of draw.</summary>
internal sealed class Device : IDisposable
{
    /// <summary>Enough to keep a software renderer's threads busy while the next are set up.</summary>
    private const int TrianglesAtATime = 8000;

    private readonly Dictionary<(string Shader, string Variant, string Extra, int Pass), ShaderProgram?> m_programs =
        [];
    private readonly ShaderFiles m_files = new();
    private readonly GpuMesh m_stream;
    private readonly uint m_noVertices;
    private readonly bool m_isSoftware;
    private int m_waitingTriangles;

    public Device(GL gl)
    {
        (Gl, Resources) = (gl, new GpuResources(gl, new NormalWelder()));
        (m_stream, m_noVertices) = (new GpuMesh(gl, null), gl.GenVertexArray());
        m_isSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe", StringComparison.Ordinal);

        // The world is left-handed, so outward faces wind clockwise on the screen.
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Dither);
    }

    public GL Gl { get; }

    public GpuResources Resources { get; }

    /// <summary>What the renderer tells shaders: the view, the object being drawn, its own textures.</summary>
    public PropertyBlock Values { get; } = new();

    public int DrawCalls { get; set; }

    public int Triangles { get; set; }

    /// <summary>Directs drawing to the whole of some targets of one size.</summary>
    public void SetTarget(RenderTarget? color, RenderTarget? depth = null, RenderTarget? second = null)
    {
        var any = color ?? depth!;
        SetFramebuffer(Resources.FramebufferOf(color, depth, second), any.Width, any.Height);
    }

    public void SetFramebuffer(uint handle, int width, int height)
    {
        m_waitingTriangles = 0;
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle);
        Gl.Viewport(0, 0, (uint)width, (uint)height);
        Gl.Disable(EnableCap.ScissorTest);
        Values.Set("_TargetSize", new Vector4(width, height, 1f / width, 1f / height));
    }

    /// <summary>Confines drawing until the next change of target.</summary>
    public void Confine(PixelBox box)
    {
        Gl.Enable(EnableCap.ScissorTest);
        Gl.Scissor(box.Left, box.Bottom, (uint)box.Width, (uint)box.Height);
    }

    public void Clear(Color color = default)
    {
        Gl.DepthMask(true);
        Gl.ClearColor(color.R, color.G, color.B, color.A);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Blended shaders give colours premultiplied. Blending keeps the alpha that is there.</summary>
    public void SetState(BlendMode blend, DepthMode depth = DepthMode.Ignore, bool cullBackFaces = false)
    {
        Switch(EnableCap.Blend, blend != BlendMode.Opaque);
        Switch(EnableCap.DepthTest, depth != DepthMode.Ignore);
        Switch(EnableCap.CullFace, cullBackFaces);
        Gl.DepthMask(depth == DepthMode.Write);
        Gl.DepthFunc(depth == DepthMode.Hidden ? DepthFunction.Greater : DepthFunction.Lequal);
        Gl.BlendEquation(blend == BlendMode.Maximum ? BlendEquationModeEXT.Max : BlendEquationModeEXT.FuncAdd);
        Gl.BlendFuncSeparate(
            GLEnum.One, blend == BlendMode.Alpha ? GLEnum.OneMinusSrcAlpha : GLEnum.One, GLEnum.Zero, GLEnum.One);
    }

    /// <summary>
    /// Readies a material for drawing; false when its shader is missing or broken, which is logged once.
    /// </summary>
    public bool Use(Material material, int pass = 0, string extraKeywords = "", PropertyBlock? block = null)
    {
        var key = (material.Shader, material.Variant, extraKeywords, pass);
        if (!m_programs.TryGetValue(key, out var program))
            m_programs[key] = program = Compile(material.Shader, material.Variant + extraKeywords, pass);
        if (program == null)
            return false;

        Gl.UseProgram(program.Handle);
        program.Fill([block, material.Values, Values, Shaders.Globals], Resources);
        return true;
    }

    /// <summary>Draws quads that the vertex shader places; most cover the whole target.</summary>
    public void DrawQuads(Material material, int pass = 0, string extraKeywords = "", int count = 1)
    {
        if (count == 0 || !Use(material, pass, extraKeywords))
            return;

        Gl.BindVertexArray(m_noVertices);
        Gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)count);
        DrawCalls++;
    }

    /// <summary>Draws with the material last readied.</summary>
    public void DrawMesh(GpuMesh mesh, int submesh = -1)
    {
        var triangles = mesh.Draw(submesh);
        Triangles += triangles;
        DrawCalls++;
        m_waitingTriangles += triangles;
        if (m_waitingTriangles > TrianglesAtATime)
            StartFilling();
    }

    /// <summary>Sets a software renderer's threads to work, which otherwise wait for a change of target.</summary>
    public void StartFilling()
    {
        m_waitingTriangles = 0;
        if (m_isSoftware)
            Gl.Flush();
    }

    public void DrawStream(Material material, List<Vertex> vertices, PrimitiveType primitive = PrimitiveType.Triangles)
    {
        if (vertices.Count > 0 && Use(material))
        {
            m_stream.Stream(CollectionsMarshal.AsSpan(vertices), primitive);
            DrawCalls++;
        }

        vertices.Clear();
    }

    /// <summary>Copies a rectangle between framebuffers, resolving samples on the way.</summary>
    public void Copy(uint from, uint to, PixelBox box, ClearBufferMask what)
    {
        Gl.Disable(EnableCap.ScissorTest);
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        var (left, bottom, right, top) = box;
        Gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, what, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Marks in the stencil each pixel drawn from now on. The test says which pixels may be drawn.</summary>
    public void BeginClaiming(StencilFunction test)
    {
        Gl.Enable(EnableCap.StencilTest);
        Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        Gl.StencilFunc(test, 1, 0xff);
    }

    public void EndClaiming() => Gl.Disable(EnableCap.StencilTest);

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    public void Dispose()
    {
        foreach (var program in m_programs.Values)
            program?.Dispose();
        Resources.Dispose();
        m_stream.Dispose();
        Gl.DeleteVertexArray(m_noVertices);
    }

    private ShaderProgram? Compile(string name, string keywords, int pass)
    {
        if (m_files.Compose(name, keywords, pass) is not { } text)
        {
            Log.Error($"There is no shader named \"{name}\".");
            return null;
        }

        var program = ShaderProgram.Compile(Gl, text, text, out var error);
        if (program == null)
            Log.Error($"The shader \"{name}\" does not compile: {m_files.Explain(error)}");
        if (program == null || !m_isSoftware || !UniformHoisting.Suits(text))
            return program;

        var (vertex, fragment) = UniformHoisting.Rewrite(text, program.Uses);
        if (ShaderProgram.Compile(Gl, vertex, fragment, out _) is not { } faster)
            return program;

        program.Dispose();
        return faster;
    }
}
