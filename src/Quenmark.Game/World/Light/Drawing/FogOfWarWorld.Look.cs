/*
 * Holds the tunable look of the dark and the methods that change its appearance or bounds while
 * the game runs. The settings are plain fields, so writing one leaves the materials as they were
 * until UpdateAllMaterialProperties copies it over. SetFowAppearance and UpdateWorldBounds pass
 * their own change on. The bounds are flattened onto the game plane before the shaders or the
 * minimap get them.
 */
namespace Quenmark.Game;

/// <summary>How the dark looks.</summary>
public sealed partial class FogOfWarWorld
{
    [Designer] public FogOfWarType FogType = FogOfWarType.Soft;
    [Designer] public FogOfWarFadeType FogFade = FogOfWarFadeType.Smoothstep;
    [Designer] public FogOfWarBlendMode BlendType = FogOfWarBlendMode.Max;
    [Designer] public float EdgeSoftenDistance = 0.1f;
    [Designer] public float UnobscuredSoftenDistance = 0.25f;
    [Designer] public bool UseInnerSoften = true;
    [Designer] public float InnerSoftenAngle = 5f;
    [Designer] public bool AllowBleeding;

    /// <summary>How far light reaches into what blocks it, so that the face of a wall is lit.</summary>
    [Designer] public float SightExtraAmount = 0.01f;
    [Designer] public float MaxFogDistance = 10000f;

    [Designer] public bool PixelateFog;
    [Designer] public bool WorldSpacePixelate;
    [Designer] public float PixelDensity = 2f;
    [Designer] public bool RoundRevealerPosition;
    [Designer] public Vector2 PixelGridOffset;
    [Designer] public bool UseDithering;
    [Designer] public float DitherSize = 20f;
    [Designer] public bool InvertFowEffect;
    [Designer] public float FogFadePower = 1f;

    [Designer] public FogOfWarAppearance FogAppearance = FogOfWarAppearance.Solid_Color;
    [Designer] public Color UnknownColor = new(0.35f, 0.35f, 0.35f);
    [Designer] public float SaturationStrength;
    [Designer] public float BlurStrength = 1f;
    [Designer] public float BlurDistanceScreenPercentMin = 0.1f;
    [Designer] public float BlurDistanceScreenPercentMax = 1f;
    [Designer] public int BlurSamples = 6;
    [Designer] public Texture? FogTexture;
    [Designer] public Vector2 FogTextureTiling = Vector2.One;
    [Designer] public float FogScrollSpeed;
    [Designer] public float OutlineThickness = 0.1f;

    [Designer] public FogSampleMode FOWSamplingMode = FogSampleMode.Per_Pixel;
    [Designer] public bool UseRegrow;
    [Designer] public float FogRegrowSpeed = 0.5f;
    [Designer] public float InitialFogExplorationValue;
    [Designer] public float MaxFogRegrowAmount = 0.3f;
    /// <summary>
    /// Read when InitFOWRT makes the textures, so a new size has no effect on textures that already
    /// exist.
    /// </summary>
    [Designer] public int FowResX = 256;
    [Designer] public int FowResY = 256;
    [Designer] public bool UseConstantBlur = true;
    [Designer] public int ConstantTextureBlurQuality = 2;
    [Designer] public float ConstantTextureBlurAmount = 0.75f;

    [Designer] public bool UseWorldBounds;
    [Designer] public float WorldBoundsSoftenDistance = 1f;
    [Designer] public float WorldBoundsInfluence = 1f;
    [Designer] public Bounds WorldBounds = new(Vector3.Zero, Vector3.One);

    [Designer] public bool UseMiniMap;
    [Designer] public Color MiniMapColor = new(0.4f, 0.4f, 0.4f, 0.95f);
    [Designer] public TargetImage? UIImage;

    public enum FogOfWarType
    {
        Hard,
        Soft,
    }

    public enum FogOfWarFadeType
    {
        Linear,
        Exponential,
        Smooth,
        Smoother,
        Smoothstep,
    }

    public enum FogOfWarBlendMode
    {
        Max,
        Addative,
    }

    /// <summary>
    /// A new member needs its shader in SetFogShader, which otherwise picks the general one, and a
    /// case in SetAppearance if it has settings of its own.
    /// </summary>
    public enum FogOfWarAppearance
    {
        Solid_Color,
        GrayScale,
        Blur,
        Texture_Sample,
        Outline,
        None,
    }

    /// <summary>
    /// Per_Pixel draws each light straight into the camera's sight, Texture reads the light back
    /// from FOW_RT, and Both combines the two.
    /// </summary>
    public enum FogSampleMode
    {
        Per_Pixel,
        Texture,
        Both,
    }

    public FogOfWarAppearance GetFowAppearance() => FogAppearance;

    /// <summary>Restarts the world, which rebuilds its materials and registers every light again.</summary>
    public void SetFowAppearance(FogOfWarAppearance AppearanceMode)
    {
        // Set before the restart, because the shader is chosen from this field when the materials
        // are rebuilt.
        FogAppearance = AppearanceMode;
        Enabled = false;
        Enabled = true;
    }

    /// <summary>
    /// Takes half sizes, while Bounds wants full ones: an extent of (5, 1, 5) becomes a box of 10
    /// by 2 by 10.
    /// </summary>
    public void UpdateWorldBounds(Vector3 center, Vector3 extent) => UpdateWorldBounds(new Bounds(center, extent * 2f));

    /// <summary>
    /// Does not switch the limit on; that is up to UseWorldBounds.
    /// </summary>
    public void UpdateWorldBounds(Bounds newBounds)
    {
        WorldBounds = newBounds;
        SetAllMaterialBounds();
    }

    /// <summary>Size and centre along the first planar axis, then along the second.</summary>
    public Vector4 GetBoundsVectorForShader()
    {
        // In a 2D world, size (20, 10, 4) and centre (5, -3, 0) give (20, 5, 10, -3).
        // MiniMapFrustum unpacks the same order, so both must change together.
        Vector2 size = GetFowPositionFromWorldPosition(WorldBounds.Size);
        Vector2 center = GetFowPositionFromWorldPosition(WorldBounds.Center);
        return new Vector4(size.X, center.X, size.Y, center.Y);
    }

    /// <summary>
    /// A 2D world is flattened to XY whatever gamePlane says, which agrees with the plane that
    /// InitializeFogProperties gives the shaders.
    /// </summary>
    public Vector2 GetFowPositionFromWorldPosition(Vector3 WorldPosition) =>
        (is2D ? GamePlane.XY : gamePlane).Flatten(WorldPosition);
}
