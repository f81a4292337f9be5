/*
 * Builds a GL program from two shader texts and keeps a table of its active uniforms, each with
 * the value last sent. Compile is the only way in: it attaches both stages, links, and hands the
 * program to the constructor, which fills the table and gives each sampler a texture unit. Fill
 * then looks up each uniform by name in the property blocks, in their order, and sends only
 * numbers and matrices that changed. The program must be in use when Fill is called, since GL
 * writes uniforms to the current one.
 */
using Silk.NET.OpenGL;

namespace Quenmark.Desktop;

/// <summary>One compiled variant of a shader. It fills its uniforms from property blocks, by name.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL m_gl;
    private readonly Uniform[] m_uniforms;

    private ShaderProgram(GL gl, uint handle)
    {
        (m_gl, Handle) = (gl, handle);
        gl.UseProgram(handle);
        m_uniforms = new Uniform[gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms)];
        var units = 0;
        for (var i = 0u; i < m_uniforms.Length; i++)
        {
            var name = gl.GetActiveUniform(handle, i, out _, out var type);
            ref var uniform = ref m_uniforms[i];
            (uniform.Name, uniform.Type, uniform.Location) = (name, type, gl.GetUniformLocation(handle, name));
            // Units are handed out in the order the driver lists the samplers: sampler, float,
            // sampler gives 0, -1, 1. Fill takes -1 to mean that the uniform is not a texture.
            uniform.Unit = type is UniformType.Sampler2D or UniformType.Sampler2DShadow or UniformType.IntSamplerBuffer
                ? units++
                : -1;
            if (uniform.Unit >= 0)
                gl.Uniform1(uniform.Location, uniform.Unit);
        }
    }

    public uint Handle { get; }

    /// <summary>Compiles and links, leaving the program in use; on failure gives the driver's message.</summary>
    public static ShaderProgram? Compile(GL gl, string vertex, string fragment, out string error)
    {
        var handle = gl.CreateProgram();
        // Attach returns null on success, so the fragment stage is compiled only if the vertex
        // stage passed, and an empty string means that both did.
        error = Attach(gl, handle, ShaderType.VertexShader, "#define VERTEX\n#define VARYING out\n" + vertex)
            ?? Attach(gl, handle, ShaderType.FragmentShader, "#define FRAGMENT\n#define VARYING in\n" + fragment)
            ?? "";
        if (error == "")
        {
            gl.LinkProgram(handle);
            if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) != 0)
                return new ShaderProgram(gl, handle);
            error = gl.GetProgramInfoLog(handle);
        }

        gl.DeleteProgram(handle);
        return null;
    }

    /// <summary>
    /// The driver lists only active uniforms, so one that is declared but has no effect on the
    /// output may not be found.
    /// </summary>
    public bool Uses(string name) => Array.Exists(m_uniforms, uniform => uniform.Name == name);

    /// <summary>Gives each uniform its value from the first block that has one, else zero.</summary>
    public void Fill(ReadOnlySpan<PropertyBlock?> blocks, GpuResources resources)
    {
        // Taken by reference because the setters store the sent value in the struct; with a copy
        // it would be lost and sent again on the next call.
        foreach (ref var uniform in m_uniforms.AsSpan())
        {
            if (uniform.Unit >= 0)
                resources.BindForSampling(uniform.Unit, FindResource(blocks, uniform.Name));
            else if (uniform.Type == UniformType.FloatMat4)
                SetMatrix(ref uniform, blocks);
            else
                SetNumbers(ref uniform, blocks);
        }
    }

    public void Dispose() => m_gl.DeleteProgram(Handle);

    private static string? Attach(GL gl, uint program, ShaderType stage, string text)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, "#version 330 core\n" + text);
        gl.CompileShader(shader);
        var error = gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0 ? gl.GetShaderInfoLog(shader) : null;
        gl.AttachShader(program, shader);
        // GL only marks an attached shader for deletion, so it lives until the program goes and
        // needs no handle kept.
        gl.DeleteShader(shader);
        return error;
    }

    private static object? FindResource(ReadOnlySpan<PropertyBlock?> blocks, string name)
    {
        foreach (var block in blocks)
        {
            if (block != null && block.Resources.TryGetValue(name, out var resource))
                return resource;
        }

        return null;
    }

    private unsafe void SetMatrix(ref Uniform uniform, ReadOnlySpan<PropertyBlock?> blocks)
    {
        Matrix4x4 value = default;
        foreach (var block in blocks)
        {
            if (block != null && block.Matrices.TryGetValue(uniform.Name, out value))
                break;
        }

        // A new table entry is zero and so is a freshly linked uniform, so the comparison holds
        // from the first call. A failed lookup resets the value to zero, which clears what an
        // earlier draw left. The matrix goes untransposed: its rows become the shader's columns,
        // so a row vector times the matrix here is the matrix times a column vector there.
        if (value != uniform.Matrix)
            m_gl.UniformMatrix4(uniform.Location, 1, false, (float*)&value);
        uniform.Matrix = value;
    }

    private void SetNumbers(ref Uniform uniform, ReadOnlySpan<PropertyBlock?> blocks)
    {
        Vector4 value = default;
        foreach (var block in blocks)
        {
            if (block != null && block.Numbers.TryGetValue(uniform.Name, out value))
                break;
        }

        if (value == uniform.Numbers)
            return;

        uniform.Numbers = value;
        switch (uniform.Type)
        {
            case UniformType.Float:
                m_gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformType.FloatVec2:
                m_gl.Uniform2(uniform.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                m_gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                m_gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
                break;
            // Integers, and whatever other types are not listed, take X cut towards zero: 2.7 is
            // sent as 2.
            default:
                m_gl.Uniform1(uniform.Location, (int)value.X);
                break;
        }
    }

    /// <summary>A uniform and the value it holds, since setting one again is not free.</summary>
    private struct Uniform
    {
        public string Name;
        public UniformType Type;
        public int Location;
        public int Unit;
        public Vector4 Numbers;
        public Matrix4x4 Matrix;
    }
}
