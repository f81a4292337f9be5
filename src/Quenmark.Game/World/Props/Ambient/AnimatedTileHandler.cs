/*
 * Turns a progress value into a texture offset every frame, with the texture scaled so that one
 * grid cell fills the surface. Update first advances the progress, then picks up the renderer's
 * current material, and last writes the offset that GridPositionHelper finds. Progress comes from
 * one-shot play, from looping, or from ManualEvaluation, which stops the other two.
 */
namespace Quenmark.Game;

/// <summary>Plays a texture that is laid out as a grid of frames.</summary>
public sealed class AnimatedTileHandler : Component
{
    /// <summary>
    /// On a 4 by 4 grid 0.99 gives index 15, the last frame; 1 would give 16, which wraps to column
    /// 0 of the last row.
    /// </summary>
    private const float LastProgress = 0.99f;

    [Designer] private string TextureMapProperty = Material.BaseMap;
    [Designer] private float m_progress;

    /// <summary>Frames across and down.</summary>
    [Designer] private Vector2 m_GridSize;

    [Designer] private float m_playSpeed = 0.1f;
    [Designer] private bool isPlaying;
    [Designer] private bool isLooping;

    /// <summary>Frames run from the top row down.</summary>
    [Designer] private bool isSpriteOrder;

    /// <summary>Animates the shared material, so that all its users move together.</summary>
    [Designer] private bool onGlobalMaterial;

    private MeshRenderer? m_renderer;
    private Material? m_material;
    private bool m_materialUsable;
    private bool m_gridScaleApplied;

    private int Columns => (int)m_GridSize.X;

    private int Rows => (int)m_GridSize.Y;

    public void PlayGridOnce()
    {
        if (!isPlaying)
            (m_progress, isPlaying) = (0f, true);
    }

    public void SetAutoLoop(bool state) => isLooping = state;

    public void ManualEvaluation(float time) => (isPlaying, isLooping, m_progress) = (false, false, time);

    protected override void OnEnable()
    {
        m_renderer = Get<MeshRenderer>();
        m_material = null;
        ResolveMaterial();
    }

    protected override void Update()
    {
        Advance();
        ResolveMaterial();
        if (!m_materialUsable)
            return;

        Vector2 offset = GridPositionHelper.GetGridPosition(m_progress, Columns, Rows);
        // Flips the row: with 4 rows, 0.75 becomes (4 - 1 - 3) / 4 = 0, and 0 becomes 0.75.
        // Rounding restores the whole row number after the helper's division.
        if (isSpriteOrder)
            offset.Y = (Rows - 1 - MathF.Round(offset.Y * Rows)) / Rows;
        m_material?.SetTextureOffset(TextureMapProperty, offset);
    }

    private void Advance()
    {
        if (isPlaying)
        {
            m_progress += Time.Delta * m_playSpeed;
            if (m_progress > LastProgress)
                (isPlaying, m_progress) = (false, LastProgress);
        }

        if (!isLooping)
            return;
        // Looping takes over from one-shot play; clearing the flag keeps later frames from
        // advancing the progress twice.
        isPlaying = false;
        m_progress += Time.Delta * m_playSpeed;
        if (m_progress > LastProgress)
            m_progress = 0f;
    }

    /// <summary>Others may swap the renderer's material at any time; each new one is checked and scaled once.</summary>
    private void ResolveMaterial()
    {
        Material? material = onGlobalMaterial ? m_renderer?.SharedMaterial : m_renderer?.GetInstance();
        if (material != m_material)
        {
            m_material = material;
            // Turning down an empty grid here also keeps the later divisions by Columns and Rows
            // from meeting a zero.
            m_materialUsable = material != null && Columns > 0 && Rows > 0 && material.HasProperty(TextureMapProperty);
            m_gridScaleApplied = false;
        }

        if (!m_materialUsable || m_gridScaleApplied)
            return;

        m_material?.SetTextureScale(TextureMapProperty, new Vector2(1f / Columns, 1f / Rows));
        m_gridScaleApplied = true;
    }
}
