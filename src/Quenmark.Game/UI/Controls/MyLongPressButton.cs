/*
 * Counts unscaled time while the button is held and raises onLongPressComplete once the duration
 * is reached. Pointer events and outside callers start and cancel a hold through the same two
 * methods, so both share one timer and one progress bar.
 */
namespace Quenmark.Game;

/// <summary>
/// A button that completes only after being held, by a pointer or by an action that a panel passes on.
/// </summary>
public sealed class MyLongPressButton : MyButton
{
    public readonly Event onLongPressComplete = new();

    [Designer] public float m_longPressDuration = 1.5f;
    [Designer] public Image? m_progressBarImage;

    private bool m_isPressed;
    private float m_pressTime;

    public void SetLongPressDuration(float duration) => m_longPressDuration = duration;

    public void SetLongPressStart() => (m_isPressed, m_pressTime) = (true, 0);

    public void SetLongPressCanceled() => ResetProgress();

    public void ResetProgress()
    {
        (m_isPressed, m_pressTime) = (false, 0);
        m_progressBarImage?.FillAmount = 0;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        SetLongPressStart();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        SetLongPressCanceled();
    }

    protected override void Start()
    {
        base.Start();
        m_progressBarImage?.FillAmount = 0;
    }

    protected override void Update()
    {
        // Losing Interactable during a hold pauses it: the time gathered so far stays and counts
        // on afterwards.
        if (!m_isPressed || !Interactable)
            return;

        m_pressTime += Time.UnscaledDelta;
        // Comparing first caps the bar at 1 and avoids a division by a duration of 0. With 1.5
        // seconds, 0.6 held fills 0.4 of it.
        m_progressBarImage?.FillAmount = m_pressTime >= m_longPressDuration ? 1 : m_pressTime / m_longPressDuration;
        if (m_pressTime < m_longPressDuration)
            return;

        (m_isPressed, m_pressTime) = (false, 0);
        // Raised after the hold is cleared, so it comes once per hold and a listener may start a
        // new one. The bar stays full until ResetProgress runs, as it does on release.
        onLongPressComplete.Raise();
    }
}
