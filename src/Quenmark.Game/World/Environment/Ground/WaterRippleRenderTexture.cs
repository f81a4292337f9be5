/*
 * Keeps the water's height in three textures of equal size: the current state, the one before it,
 * and a scratch target to draw into. A footstep stamps a ring onto the current state, and each
 * Update works out the next state from the last two, after which the handles trade places instead
 * of the textures being rebuilt. A running estimate of the ring height lets Update stop once the
 * water is still. Start must have made the textures and materials before either can draw.
 */
namespace Quenmark.Game;

/// <summary>Simulates the height of a sheet of water in textures, so that rings spread from every footstep.</summary>
public sealed class WaterRippleRenderTexture : Component, IFootstep
{
    private const string RippleTexture = "_RippleTexture";

    /// <summary>Rings this much lower than a fresh footstep's no longer change a pixel.</summary>
    private const float StillSwell = 1e-4f;

    [Designer] private int m_textureSize = 512;

    /// <summary>The size of a footstep, in texture coordinates.</summary>
    [Designer] private float m_radius = 0.1f;

    [Designer] private float m_attenuationFactor = 0.9f;
    [Designer] private string m_hitWaterShader = "Water/Hit";
    [Designer] private string m_rippleShader = "Water/Ripple";
    [Designer] private bool m_isEnableMouseDebug;

    private RenderTarget m_tmpRenderTextureHandle = null!;
    private RenderTarget m_currentRenderTextureHandle = null!;
    private RenderTarget m_previousRenderTextureHandle = null!;
    private Material? m_hitWaterMaterial;
    private Material m_ripppleMaterial = null!;
    /// <summary>
    /// An estimate of how high the newest rings still are, kept beside the textures because reading
    /// them back is never needed. It starts at 0, so an untouched sheet costs no drawing.
    /// </summary>
    private float m_swell;

    /// <summary>Null when nothing is drawn, as in a headless run.</summary>
    private static IPainter? Painter => RenderWorld.Current.Painter;

    public void SetFootstepPosition(Vector2 textureCoordinate)
    {
        // The material is made in Start, so a footstep that arrives earlier is dropped.
        if (m_hitWaterMaterial == null)
            return;

        // Back to full height, which wakes Update if the water had gone still.
        m_swell = 1f;
        m_hitWaterMaterial.Values.Set("_SourceTexture", m_currentRenderTextureHandle);
        m_hitWaterMaterial.Values.Set("_HitWaterPosition", new Vector4(textureCoordinate, m_radius, 0f));
        // Drawn into the scratch texture, because the shader reads the current one as its source.
        // The swap below then makes the result current.
        Painter?.Blit(null, m_tmpRenderTextureHandle, m_hitWaterMaterial);
        (m_tmpRenderTextureHandle, m_currentRenderTextureHandle) =
            (m_currentRenderTextureHandle, m_tmpRenderTextureHandle);
    }

    protected override void Start()
    {
        m_tmpRenderTextureHandle = CreateHeightMap();
        m_currentRenderTextureHandle = CreateHeightMap();
        m_previousRenderTextureHandle = CreateHeightMap();
        m_hitWaterMaterial = new Material(m_hitWaterShader);
        m_ripppleMaterial = new Material(m_rippleShader);

        MeshRenderer? renderer = Get<MeshRenderer>();
        // With no renderer the count is null, the comparison is false and the loop never runs.
        // Materials without the ripple property are left alone.
        for (int slot = 0; slot < renderer?.MaterialCount; slot++)
        {
            if (renderer.GetMaterial(slot).HasProperty(RippleTexture))
                renderer.GetInstance(slot).Values.Set(RippleTexture, m_currentRenderTextureHandle);
        }
    }

    protected override void Update()
    {
        // Comes before the test for still water, so that the pointer can also wake a sheet at
        // rest.
        if (m_isEnableMouseDebug)
            RippleUnderPointer();
        // With a factor of 0.9 the swell shrinks by about 0.949 per update and passes below 0.0001
        // after 175 of them, so one footstep is simulated for 175 updates.
        if (m_swell < StillSwell)
            return;

        // The factor damps a wave's energy, and so its height by the root.
        m_swell *= MathF.Sqrt(m_attenuationFactor);
        m_ripppleMaterial.Values.Set("_PreviousRenderTexture", m_previousRenderTextureHandle);
        m_ripppleMaterial.Values.Set("_CurrentRenderTexture", m_currentRenderTextureHandle);
        m_ripppleMaterial.Values.Set("_AttenuationFactor", m_attenuationFactor);
        Painter?.Blit(null, m_tmpRenderTextureHandle, m_ripppleMaterial);
        // The oldest state is no longer needed, so the new one overwrites it. The swap below then
        // makes that texture current and turns the former current one into the previous.
        Painter?.Blit(m_tmpRenderTextureHandle, m_previousRenderTextureHandle);
        (m_currentRenderTextureHandle, m_previousRenderTextureHandle) =
            (m_previousRenderTextureHandle, m_currentRenderTextureHandle);
    }

    private RenderTarget CreateHeightMap() => new(m_textureSize, m_textureSize, TargetFormat.Float);

    private void RippleUnderPointer()
    {
        if (Input.Mouse is not { Left.IsPressed: true } mouse || Camera.Main is not { } camera)
            return;
        (Vector3 origin, Vector3 direction) = camera.ScreenToRay(mouse.Position.Value);
        if (Physics.Raycast(origin, direction, out RayHit hit, camera.Far, LayerMask.All))
            SetFootstepPosition(hit.TextureCoordinate);
    }
}
