/*
 * A routine started on enabling waits a random while, then plays a short burst of flickers and
 * begins again. Each flicker dims, tints and shifts the image, holds that for a moment and puts
 * the recorded look back. Disabling stops the routine and restores the look, so the image is not
 * left dimmed.
 */
namespace Quenmark.Game;

/// <summary>Makes the image on its object stutter now and then, like a tired tube light.</summary>
public sealed class UIFluorescentGlitch : Component
{
    [Designer] private float m_minInterval = 3.5f;
    [Designer] private float m_maxInterval = 8;
    [Designer] private int m_minFlickerCount = 2;
    [Designer] private int m_maxFlickerCount = 5;
    [Designer] private float m_minDimDuration = 0.025f;
    [Designer] private float m_maxDimDuration = 0.09f;
    [Designer] private float m_minLitDuration = 0.02f;
    [Designer] private float m_maxLitDuration = 0.08f;
    [Designer] private float m_minAlphaMultiplier = 0.08f;
    [Designer] private float m_maxAlphaMultiplier = 0.6f;
    [Designer] private float m_horizontalJitter = 2.5f;
    [Designer] private float m_verticalJitter = 0.5f;
    [Designer] private float m_whiteFlash = 0.12f;

    private Image? m_image;
    private Color m_stableColor;
    private Vector2 m_stablePosition;

    protected override void OnEnable()
    {
        m_image = Get<Image>();
        if (m_image == null)
            return;

        RecordStableLook(m_image);
        StartRoutine(Flicker(m_image));
    }

    protected override void OnDisable()
    {
        // Stopped first, so the routine cannot dim the image again after the look is restored.
        StopAllRoutines();
        if (m_image != null)
            RestoreStableLook(m_image);
    }

    /// <summary>
    /// Raises max to min when the designer has set them the wrong way round, so 5 and 3 give a
    /// range from 5 to 5.
    /// </summary>
    private static float Between(float min, float max) => Rng.Range(min, MathF.Max(min, max));

    private IEnumerator<Wait> Flicker(Image image)
    {
        while (true)
        {
            yield return Wait.RealSeconds(Between(m_minInterval, m_maxInterval));
            // Read anew before each burst, so a color or position that other code set during the
            // wait becomes the new base. It must not move into the loop's dimmed phase, or the
            // glitch itself would be recorded as stable.
            RecordStableLook(image);
            for (int left = Rng.Range(m_minFlickerCount, m_maxFlickerCount + 1); left > 0; left--)
            {
                Glitch(image);
                // Waits in real seconds, as do the other pauses, so the flicker does not depend on
                // the game's time scale.
                yield return Wait.RealSeconds(Between(m_minDimDuration, m_maxDimDuration));
                RestoreStableLook(image);
                yield return Wait.RealSeconds(Between(m_minLitDuration, m_maxLitDuration));
            }
        }
    }

    private void Glitch(Image image)
    {
        // Starts from the stable color and not the current one, so flickers do not add up. With
        // the default multipliers, a stable alpha of 0.5 falls to between 0.04 and 0.3.
        image.Color = Color.Lerp(m_stableColor, Color.White, Between(0, m_whiteFlash))
            .WithAlpha(m_stableColor.A * Between(m_minAlphaMultiplier, m_maxAlphaMultiplier));
        image.Rect.AnchoredPosition = m_stablePosition
            + new Vector2(
                Between(-m_horizontalJitter, m_horizontalJitter), Between(-m_verticalJitter, m_verticalJitter));
    }

    private void RecordStableLook(Image image) =>
        (m_stableColor, m_stablePosition) = (image.Color, image.Rect.AnchoredPosition);

    private void RestoreStableLook(Image image) =>
        (image.Color, image.Rect.AnchoredPosition) = (m_stableColor, m_stablePosition);
}
