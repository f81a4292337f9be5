namespace Quenmark.Platform;

/// <summary>A shader, by name, with its keywords and the values of its properties.</summary>
[ContentFolder("materials")]
public sealed class Material : Asset
{
    public const string InstanceSuffix = " (Instance)";
    public const string BaseColor = "_BaseColor";
    public const string BaseMap = "_BaseMap";
    public const string EmissionColor = "_EmissionColor";
    public const string DissolveAmount = "_DissolveAmount";

    private const string TransformSuffix = "_ST";
    private const string BaseMapTransform = BaseMap + TransformSuffix;

    private Color m_emissionHue = new(0, 0, 0, 1);
    private float m_glow = 1;

    public Material()
    {
        Color = new Color(1, 1, 1, 1);
        Emission = m_emissionHue;
        Values.Set(BaseMapTransform, new Vector4(1, 1, 0, 0));
    }

    public Material(string shader)
        : this()
    {
        Name = shader;
        Shader = shader;
    }

    /// <summary>Plain paint: the mesh's own colours, lit.</summary>
    public static Material Standard => RenderWorld.Current.StandardMaterial;

    [Designer] public string Shader { get; set; } = Shaders.Lit;

    [Designer] public BlendMode Blend { get; set; }

    /// <summary>Opens up where it would hide a tracked character.</summary>
    [Designer] public bool SeeThrough { get; set; }

    [Designer] public bool DoubleSided { get; set; }

    [Designer]
    public Color Color
    {
        get => Values.GetColor(BaseColor);
        set => Values.Set(BaseColor, value);
    }

    /// <summary>Unlit glow. It shows in the dark, and blooms above 1.</summary>
    [Designer]
    public Color Emission
    {
        get => Values.GetColor(EmissionColor);
        set
        {
            m_emissionHue = value;
            Values.Set(EmissionColor, value.ToVector4() * new Vector4(m_glow, m_glow, m_glow, 1));
        }
    }

    /// <summary>The share of its own colour that it keeps without any light.</summary>
    [Designer]
    public float OwnLight
    {
        get => Values.GetFloat("_OwnLight");
        set => Values.Set("_OwnLight", value);
    }

    [Designer]
    public float Gloss
    {
        get => Values.GetFloat("_Gloss");
        set => Values.Set("_Gloss", value);
    }

    /// <summary>From 0 (whole) to 1 (gone). Only a material that was given a value can dissolve.</summary>
    [Designer]
    public float Dissolve
    {
        get => Values.GetFloat(DissolveAmount);
        set
        {
            Values.Set(DissolveAmount, value);
            SetKeyword("DISSOLVE", true);
        }
    }

    [Designer]
    public Texture? Texture
    {
        get => Values.GetTexture(BaseMap);
        set
        {
            Values.Set(BaseMap, value);
            SetKeyword("TEXTURED", value != null);
        }
    }

    public PropertyBlock Values { get; } = new();

    /// <summary>The enabled keywords in order, each followed by a space: the key of the shader's variant.</summary>
    public string Variant { get; private set; } = "";

    /// <summary>Multiplies the emission, since a written colour cannot exceed 1.</summary>
    [Designer]
    private float Glow
    {
        get => m_glow;
        set => (m_glow, Emission) = (value, m_emissionHue);
    }

    [Designer]
    private List<string> Keywords
    {
        get => [.. Variant.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        set => value.ForEach(keyword => SetKeyword(keyword, true));
    }

    /// <summary>Names of further textures that the shader reads and that code supplies.</summary>
    [Designer]
    private List<string> TextureSlots
    {
        get => [.. Values.Resources.Keys];
        set => value.ForEach(name => Values.Resources.TryAdd(name, null));
    }

    public bool HasProperty(string name) => Values.Has(name);

    public bool HasKeyword(string keyword) => Keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        var keywords = new SortedSet<string>(Keywords, StringComparer.Ordinal);
        if (enabled ? keywords.Add(keyword) : keywords.Remove(keyword))
            Variant = string.Concat(keywords.Select(word => word + " "));
    }

    public void SetTextureScale(string texture, Vector2 scale)
    {
        var name = TransformOf(texture);
        Values.Set(name, Values.GetVector(name) with { X = scale.X, Y = scale.Y });
    }

    public void SetTextureOffset(string texture, Vector2 offset)
    {
        var name = TransformOf(texture);
        Values.Set(name, Values.GetVector(name) with { Z = offset.X, W = offset.Y });
    }

    /// <summary>A copy that can be changed without touching this material's other users.</summary>
    public Material Instantiate()
    {
        var copy = new Material
        {
            Name = Name.EndsWith(InstanceSuffix, StringComparison.Ordinal) ? Name : Name + InstanceSuffix,
            Shader = Shader,
            Blend = Blend,
            SeeThrough = SeeThrough,
            DoubleSided = DoubleSided,
            Variant = Variant,
        };
        copy.Values.CopyFrom(Values);
        return copy;
    }

    private static string TransformOf(string texture) =>
        texture == BaseMap ? BaseMapTransform : texture + TransformSuffix;
}
