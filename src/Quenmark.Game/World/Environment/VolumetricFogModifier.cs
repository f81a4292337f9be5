/*
 * Moves the density of a fog volume between zero and the value it had at Start. Both kinds of fade
 * go through FadeTo, which replaces a running fade with a new one, so only one routine writes the
 * density at a time.
 */
namespace Quenmark.Game;

/// <summary>Fades the fog volume on its object away and back again.</summary>
public sealed class VolumetricFogModifier : Component
{
    [Designer] private float m_fadeDuration = 2f;
    [Designer] private Curve m_fadeCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    private FogVolume? m_volumetricFog;
    /// <summary>
    /// The density that fading in returns to. It is taken once, in Start, so a later ChangeDensity
    /// does not alter it.
    /// </summary>
    private float m_originalDensity;
    private Routine? m_fadeCoroutine;

    public float GetFadeDuration() => m_fadeDuration;

    public void TriggerFadeOut() => TriggerFadeOut(m_fadeDuration);

    public void TriggerFadeOut(float duration) => FadeTo(0f, duration);

    public void TriggerFadeIn() => TriggerFadeIn(m_fadeDuration);

    public void TriggerFadeIn(float duration) => FadeTo(m_originalDensity, duration);

    /// <summary>
    /// Leaves the density where the fade had brought it, neither finishing nor undoing it.
    /// </summary>
    public void StopFade()
    {
        m_fadeCoroutine?.Stop();
        m_fadeCoroutine = null;
    }

    public void ChangeDensity(float density) => m_volumetricFog?.Density = density;

    protected override void Start()
    {
        m_volumetricFog = Get<FogVolume>();
        m_originalDensity = m_volumetricFog?.Density ?? 0f;
    }

    private void FadeTo(float target, float duration)
    {
        if (m_volumetricFog == null)
            return;
        StopFade();
        // Begins at the density of this moment, so turning a fade round halfway causes no jump,
        // though the way back still takes the full duration.
        m_fadeCoroutine = StartRoutine(Fade(m_volumetricFog.Density, target, duration));
    }

    private IEnumerator<Wait> Fade(float start, float target, float duration)
    {
        for (float elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            ChangeDensity(Maths.Lerp(start, target, m_fadeCurve.Evaluate(elapsed / duration)));
            yield return Wait.NextFrame;
        }

        // Sets the exact end, since the last frame can overshoot the duration. With a duration of
        // 0 or less the loop never runs and the fog changes at once.
        ChangeDensity(target);
    }
}
