/*
 * Stores values in separate dictionaries for numbers, resources and matrices. The type passed to
 * Set picks the dictionary, and the getters convert back from it. A name may stand in several
 * dictionaries at once, since setting one leaves the others alone.
 */
namespace Quenmark.Platform;

/// <summary>Values for a shader's uniforms, by name. What was never set reads as zero or null.</summary>
public sealed class PropertyBlock
{
    /// <summary>Numbers, vectors and colours alike; a shader takes as many components as it declares.</summary>
    public Dictionary<string, Vector4> Numbers { get; } = [];

    /// <summary>Textures and buffers.</summary>
    public Dictionary<string, object?> Resources { get; } = [];

    public Dictionary<string, Matrix4x4> Matrices { get; } = [];

    /// <summary>
    /// Matrices are not consulted, so a name set only as a matrix gives false.
    /// </summary>
    public bool Has(string name) => Numbers.ContainsKey(name) || Resources.ContainsKey(name);

    public void Set(string name, float value) => Numbers[name] = new Vector4(value, 0, 0, 0);

    public void Set(string name, Vector4 value) => Numbers[name] = value;

    public void Set(string name, Color value) => Numbers[name] = value.ToVector4();

    public void Set(string name, Texture? value) => Resources[name] = value;

    public void Set(string name, ShaderBuffer value) => Resources[name] = value;

    public void Set(string name, in Matrix4x4 value) => Matrices[name] = value;

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => Numbers.GetValueOrDefault(name);

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    /// <summary>
    /// A name that holds a buffer also reads as null, because of the cast.
    /// </summary>
    public Texture? GetTexture(string name) => Resources.GetValueOrDefault(name) as Texture;

    public void CopyFrom(PropertyBlock other)
    {
        // Clearing first drops names that the other block lacks. That block must not be this one,
        // or nothing would be left to copy.
        Numbers.Clear();
        Resources.Clear();
        Matrices.Clear();
        foreach (var (name, value) in other.Numbers)
            Numbers[name] = value;
        foreach (var (name, value) in other.Resources)
            Resources[name] = value;
        foreach (var (name, value) in other.Matrices)
            Matrices[name] = value;
    }
}
