/*
 * Owns the buffers and textures that carry the lights to the shaders, from creation to release.
 * CreateFogResources makes the buffers and the reach table first, since the materials made after
 * them are bound to them. When drawing, RefreshReach brings the table up to date before DrawSight
 * fills a camera's sight or RefreshFogTexture renews the fog texture. That texture is made only
 * for a minimap or a sampling mode that reads it.
 */
namespace Quenmark.Game;

/// <summary>The buffers and textures through which the lights reach the shaders.</summary>
public sealed partial class FogOfWarWorld
{
    /// <summary>At the rim of a lamp's light, neighbouring angles then lie about a pixel apart.</summary>
    private const int ReachAngles = 1024;

    private Material? m_reachMaterial;
    private RenderTarget? m_reach;
    /// <summary>
    /// The buffer versions and light count at the last check; a difference in any of them causes a
    /// redraw.
    /// </summary>
    private (int Indices, int Circles, int Angles, int Count) m_reachDrawnFor;
    private int m_reachUsedAt;

    public ShaderBuffer<int> IndicesBuffer { get; private set; } = null!;
    public ShaderBuffer<RevealerStruct> CircleBuffer { get; private set; } = null!;
    public ShaderBuffer<ConeEdgeStruct> AnglesBuffer { get; private set; } = null!;
    public Material? FowTextureMaterial { get; private set; }
    public RenderTarget? FOW_RT { get; private set; }
    public RenderTarget? FOW_REGROW_RT { get; private set; }

    private bool SamplesTexture => FOWSamplingMode is FogSampleMode.Texture or FogSampleMode.Both;

    public RenderTarget? GetFOWRT() => FOW_RT;

    public void InitFOWRT()
    {
        FOW_RT = new RenderTarget(FowResX, FowResY, TargetFormat.HalfColor);
        FOW_REGROW_RT = UseRegrow ? new RenderTarget(FowResX, FowResY, TargetFormat.HalfColor) : null;
        ClearRegrowTexture();
        if (UseMiniMap && UIImage.IsAlive())
            UIImage.Target = FOW_RT;
    }

    public void ClearRegrowTexture()
    {
        // Exploration is stored inverted in the alpha: a value of 0 gives 1, and 0.25 gives 0.75.
        var unexplored = new Color(0f, 0f, 0f, 1f - InitialFogExplorationValue);
        if (FOW_RT != null)
            RenderWorld.Current.Painter?.Clear(FOW_RT, unexplored);
        if (FOW_REGROW_RT != null)
            RenderWorld.Current.Painter?.Clear(FOW_REGROW_RT, unexplored);
    }

    /// <summary>Redraws the table of each light's reach by angle, when a polygon has changed.</summary>
    public void RefreshReach(IPainter painter)
    {
        // After a gap the renderer may have let the table go.
        var state = (IndicesBuffer.Version, CircleBuffer.Version, AnglesBuffer.Version, _numRevealers);
        // Cameras in the same frame share one drawing, and so do successive frames: a table used
        // in frame 10 still serves in 11, but is redrawn in 12.
        bool isCurrent = state == m_reachDrawnFor && Time.Frame - m_reachUsedAt <= 1;
        (m_reachDrawnFor, m_reachUsedAt) = (state, Time.Frame);
        if (!isCurrent && m_reach != null && m_reachMaterial != null)
            painter.DrawQuads(m_reach, m_reachMaterial, 0, _numRevealers, BlendMode.Opaque);
    }

    /// <summary>Draws how much light arrives at each pixel of a camera's picture.</summary>
    public void DrawSight(ICameraPainter painter, RenderTarget sight)
    {
        // With None the sight is filled with white, as if fully lit, because other shaders read it
        // too. Otherwise light builds up from nothing.
        painter.Clear(sight, FogAppearance == FogOfWarAppearance.None ? Color.White : Color.Clear);
        if (FogOfWarMaterial == null || FogAppearance == FogOfWarAppearance.None)
            return;

        // Where lights of 0.6 and 0.3 overlap, the maximum stays at 0.6, while adding gives 0.9.
        BlendMode blend = BlendType == FogOfWarBlendMode.Max ? BlendMode.Maximum : BlendMode.Additive;
        if (FOWSamplingMode != FogSampleMode.Texture)
            painter.DrawQuads(sight, FogOfWarMaterial, 1, _numRevealers, blend);
        // A single quad, not one per light, needed for the sampled texture or when the fog's limit
        // lies nearer than the far plane. Maximum keeps the light drawn above.
        if (SamplesTexture || MaxFogDistance < painter.Camera.Far)
            painter.DrawQuads(sight, FogOfWarMaterial, 2, 1, BlendMode.Maximum);
    }

    private void CreateFogResources()
    {
        IndicesBuffer = new ShaderBuffer<int>(MaxPossibleRevealers);
        CircleBuffer = new ShaderBuffer<RevealerStruct>(MaxPossibleRevealers);
        AnglesBuffer = new ShaderBuffer<ConeEdgeStruct>(maxCones);
        m_reach = new RenderTarget(ReachAngles, MaxPossibleRevealers, TargetFormat.HalfColor);
        // The old versions and count belong to earlier buffers and could match the new ones by
        // chance.
        m_reachDrawnFor = default;
        m_reachMaterial = new Material("Hidden/FullScreen/FOW/Reach");
        BindBuffers(m_reachMaterial);
        // The shader is provisional: SetFogShader below replaces it with the one for
        // FogAppearance.
        FogOfWarMaterial = new Material("Hidden/FullScreen/FOW/SolidColor");
        if (UseMiniMap || SamplesTexture)
        {
            FowTextureMaterial = new Material("Hidden/FullScreen/FOW/FOW_RT");
            // Comes before the materials are updated, because SetSampling hands them FOW_RT.
            InitFOWRT();
            InitializeFogProperties(FowTextureMaterial);
            FowTextureMaterial.SetKeyword("IGNORE_HEIGHT", true);
        }

        // These were registered before any world, or with an earlier one and still point at its buffers.
        foreach (PartialHider hider in PartialHiders)
            InitializeFogProperties(hider.HiderMaterial);

        SetFogShader();
        UpdateAllMaterialProperties();
        SetAllMaterialBounds();
    }

    private void ReleaseFogResources()
    {
        // A null reach table means there is nothing to release, so a second call, or one before
        // creation, does nothing.
        if (m_reach == null)
            return;

        IndicesBuffer.Release();
        CircleBuffer.Release();
        AnglesBuffer.Release();
        m_reach.Release();
        FOW_RT?.Release();
        FOW_REGROW_RT?.Release();
        (m_reach, FOW_RT, FOW_REGROW_RT, FowTextureMaterial) = (null, null, null, null);
    }

    private void BindBuffers(Material material)
    {
        material.Values.Set("_ActiveCircleIndices", IndicesBuffer);
        material.Values.Set("_CircleBuffer", CircleBuffer);
        material.Values.Set("_ConeBuffer", AnglesBuffer);
        material.Values.Set("_Reach", m_reach);
    }

    private void RefreshFogTexture()
    {
        if (FOW_RT == null || FowTextureMaterial == null || RenderWorld.Current.Painter is not { } painter)
            return;

        RefreshReach(painter);
        // The previous picture goes through the regrow pass into the second texture, so that the
        // last blit can read it while writing FOW_RT. Passing the frame's duration ties regrowth
        // to time rather than frame count.
        if (FOW_REGROW_RT != null)
        {
            FowTextureMaterial.Values.Set("_regrowSeconds", Time.Delta);
            painter.Blit(FOW_RT, FOW_REGROW_RT, FowTextureMaterial, 1);
        }

        painter.Blit(FOW_REGROW_RT, FOW_RT, FowTextureMaterial);
    }
}
