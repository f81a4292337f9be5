/*
 * Fades a full-screen picture, with an optional title, and runs callbacks when the fade ends.
 * StartFadeIn and StartFadeOut both reset the state through Begin; OnUpdate then counts down the
 * delay and calls Fading each frame until the time is up. A title first fades in during the delay
 * and later fades out together with the picture. One timer serves both title and picture, one
 * after the other.
 */
namespace Quenmark.Game;

/// <summary>
/// The cover behind which scenes and floors change. Fading out covers the scene; fading in reveals it.
/// </summary>
public sealed class UILoadingPanel : TopView
{
    [Designer] private Image m_image = null!;
    [Designer] private float m_totalFadeTime = 2;
    [Designer] private LocalizedLabel m_txtTitle = null!;
    [Designer] private Label m_tmpTxtTitle = null!;
    [Designer] private float m_titleFadeTime = 0.5f;
    [Designer] private float m_titleShowTime = 2;

    /// <summary>
    /// Begin drops the callbacks of the opposite direction only. Restarting a fade in the same
    /// direction keeps the earlier ones, and they run together with the new one.
    /// </summary>
    private readonly Dictionary<FadingType, FadingCompletedCallback?> m_fadingCompletedCallback = [];
    private bool m_isFadeIn;
    private bool m_isFadeOut;
    private bool m_isTitleFade;
    private float m_fadeTimer;
    private float m_fadeTime;
    private float m_dalay;

    public delegate void FadingCompletedCallback();

    /// <summary>Named for what happens to the scene.</summary>
    public enum FadingType
    {
        FadeIn,
        FadeOut,
    }

    /// <summary>Drops a fade-out under way, with its callbacks. A negative time means the panel's own.</summary>
    public void StartFadeIn(
        FadingCompletedCallback? callback, float delay = 0, string? titleTerm = null, float fadeTime = -1)
    {
        Begin(FadingType.FadeIn, callback, fadeTime);
        m_dalay = delay;
        if (!string.IsNullOrEmpty(titleTerm))
        {
            m_txtTitle.Term = titleTerm;
            // The picture waits for the title: with the defaults and no delay, 0.5 s of title fade
            // plus 2 s of showing make 2.5 s.
            m_dalay += m_titleFadeTime + m_titleShowTime;
            m_tmpTxtTitle.Entity.SetActive(true);
            m_tmpTxtTitle.Alpha = 0;
            m_isTitleFade = true;
        }
        else if (m_fadeTime == 0 && delay <= 0)
        {
            // With no time and no delay the fade finishes inside this call, callbacks included,
            // and not at the next update.
            Fading(isFadeIn: true);
        }
    }

    /// <summary>Drops a fade-in under way, with its callbacks. A negative time means the panel's own.</summary>
    public void StartFadeOut(FadingCompletedCallback? callback, float fadeTime = -1)
    {
        Begin(FadingType.FadeOut, callback, fadeTime);
        if (m_fadeTime == 0)
            Fading(isFadeIn: false);
    }

    public void AddCallbackForCurrentFading(FadingType type, FadingCompletedCallback? callback) =>
        m_fadingCompletedCallback[type] = m_fadingCompletedCallback.GetValueOrDefault(type) + callback;

    public void InvokeAndRemoveCallbacksByFadingType(FadingType type)
    {
        // Taken out before it is invoked, so a callback may start a fade or add callbacks without
        // losing them or running twice.
        if (m_fadingCompletedCallback.Remove(type, out FadingCompletedCallback? callbacks))
            callbacks?.Invoke();
    }

    public bool IsOpaque() =>
        !m_isFadeIn && !m_isFadeOut && m_image.IsActiveAndEnabled && Maths.Approximately(m_image.Alpha, 1);

    /// <summary>Only a fade-in counts.</summary>
    public bool IsFading() => m_isFadeIn;

    public void ChangeImageTransparency(float alpha)
    {
        m_image.Alpha = alpha;
        if (m_tmpTxtTitle.Entity.ActiveSelf)
            m_tmpTxtTitle.Alpha = alpha;
    }

    protected override void AwakeBeforeRegister() => m_tmpTxtTitle.Entity.SetActive(false);

    protected override void OnUpdate()
    {
        if (m_isTitleFade)
            TitleFading();

        if (m_dalay > 0)
            m_dalay -= Time.Delta;
        else if (m_isFadeIn || m_isFadeOut)
            Fading(m_isFadeIn);
    }

    private void Begin(FadingType type, FadingCompletedCallback? callback, float fadeTime)
    {
        // Must come before the flags are set, since it clears them along with the timer and the
        // delay.
        StopFading();
        m_isFadeIn = type == FadingType.FadeIn;
        m_isFadeOut = !m_isFadeIn;
        m_fadeTime = fadeTime < 0 ? m_totalFadeTime : fadeTime;
        m_fadingCompletedCallback.Remove(m_isFadeIn ? FadingType.FadeOut : FadingType.FadeIn);
        AddCallbackForCurrentFading(type, callback);

        m_tmpTxtTitle.Entity.SetActive(false);
        m_image.Enabled = true;
        ChangeImageTransparency(m_isFadeIn ? 1 : 0);
    }

    private void TitleFading()
    {
        // On reaching its full time the title stays at alpha 1 and the timer returns to 0, ready
        // for the picture's own fade.
        m_isTitleFade = m_fadeTimer < m_titleFadeTime;
        m_tmpTxtTitle.Alpha = m_isTitleFade ? m_fadeTimer / m_titleFadeTime : 1;
        m_fadeTimer = m_isTitleFade ? m_fadeTimer + Time.Delta : 0;
    }

    private void Fading(bool isFadeIn)
    {
        // Tested before dividing, so a fade time of 0 gives progress 1 and not 0 / 0.
        bool isFinished = m_fadeTimer >= m_fadeTime;
        float progress = isFinished ? 1 : m_fadeTimer / m_fadeTime;
        ChangeImageTransparency(isFadeIn ? 1 - progress : progress);
        m_fadeTimer += Time.Delta;
        if (!isFinished)
            return;

        m_image.Enabled = !isFadeIn;
        // State is cleared before the callbacks run; the other way round, a fade started by a
        // callback would be stopped at once.
        StopFading();
        InvokeAndRemoveCallbacksByFadingType(isFadeIn ? FadingType.FadeIn : FadingType.FadeOut);
    }

    private void StopFading()
    {
        m_isFadeIn = m_isFadeOut = m_isTitleFade = false;
        m_fadeTimer = m_dalay = 0;
    }
}
