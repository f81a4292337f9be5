/*
 * Shows a subtitle and a skip button that stays hidden until the player presses something.
 * OnUpdate looks for input, shows the button at full strength, and fades it out once the idle time
 * has run up. Submit events from the UI event centre start and cancel the long press while the
 * button is usable; a completed press runs the skip action and closes the panel. When skipping is
 * not allowed, the button stays hidden and only the subtitle part works.
 */
namespace Quenmark.Game;

/// <summary>Lies over a cut-scene: its subtitle, and a hold-to-skip button that shows on any input.</summary>
public sealed class UICutSceneSkipPanel : TopView, IUIParameters
{
    [Designer] private MyLongPressButton? m_skipButton;
    [Designer] private CanvasGroup? m_buttonCanvasGroup;
    [Designer] private float m_hideAfterIdleTime = 3f;
    [Designer] private float m_fadeDuration = 0.5f;
    [Designer] private Entity? m_subtitleRoot;
    [Designer] private LocalizedLabel? m_subtitleLocalize;

    /// <summary>
    /// Null if the panel was opened with neither a Param nor an Action; a completed press then only
    /// closes the panel.
    /// </summary>
    private Action? m_onClickSkip;
    private bool m_canSkip = true;
    private string? m_subtitleTerm;
    private bool m_isButtonVisible;
    private bool m_isFadingOut;
    private float m_idleTime;
    private float m_targetAlpha;

    private static UIEventCenter Events => GameManager.Instance.UIManager.EventCenter;

    /// <summary>
    /// Null when the root is the panel's own entity, so that hiding the subtitle cannot switch off
    /// the whole panel and its button.
    /// </summary>
    private Entity? SeparateSubtitleRoot => m_subtitleRoot == Entity ? null : m_subtitleRoot;

    /// <summary>
    /// The one gate for submit events: null unless skipping is allowed and the button is both shown
    /// and interactable.
    /// </summary>
    private MyLongPressButton? PressableButton =>
        m_canSkip && m_isButtonVisible && m_skipButton is { Interactable: true } ? m_skipButton : null;

    /// <param name="parameter">A <see cref="Param"/>, or just the action that skips.</param>
    public void Initialization(object? parameter)
    {
        (m_onClickSkip, m_canSkip) = parameter is Param param
            ? (param.OnSkip, param.CanSkip)
            : (parameter as Action, true);
        m_skipButton?.Entity.SetActive(m_canSkip);
        // Hides without a fade, because OnUpdate returns early when skipping is barred and would
        // leave a visible button on screen.
        if (!m_canSkip)
            HideSkipButtonImmediately();
    }

    public void ShowSubtitle(string? term)
    {
        // An empty term counts as none. The label keeps its last term while its root is hidden.
        m_subtitleTerm = string.IsNullOrEmpty(term) ? null : term;
        SetSubtitleRootActive(m_subtitleTerm != null);
        if (m_subtitleTerm != null)
            m_subtitleLocalize?.Term = m_subtitleTerm;
    }

    public void HideSubtitle() => ShowSubtitle(null);

    protected override void AwakeBeforeRegister()
    {
        base.AwakeBeforeRegister();
        m_skipButton?.onLongPressComplete.Add(OnSkipButtonLongPressComplete);
        m_buttonCanvasGroup?.Alpha = 0f;
        SetSkipButtonInteractable(false);
        SetupSubtitleCanvasGroup();
        HideSubtitle();
    }

    protected override void RegisterMessage()
    {
        Events.m_onSubmitStart.Add(OnInteractStart);
        Events.m_onSubmitCanceled.Add(OnInteractCanceled);
    }

    protected override void RemoveMessage()
    {
        Events.m_onSubmitStart.Remove(OnInteractStart);
        Events.m_onSubmitCanceled.Remove(OnInteractCanceled);
        m_skipButton?.onLongPressComplete.Remove(OnSkipButtonLongPressComplete);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!m_canSkip)
            return;

        DetectInputToShowButton();
        UpdateButtonVisibility();
    }

    private void SetSubtitleRootActive(bool active) => SeparateSubtitleRoot?.SetActive(active);

    private void SetupSubtitleCanvasGroup()
    {
        if (SeparateSubtitleRoot?.GetOrAdd<CanvasGroup>() is not { } group)
            return;

        // The subtitle leaves the influence of the groups above it, so their alpha does not dim
        // it, and it lets hits through to what lies below.
        group.IgnoreParentGroups = true;
        group.Alpha = 1f;
        group.Interactable = group.BlocksHits = false;
    }

    private void SetSkipButtonInteractable(bool interactable)
    {
        m_skipButton?.Interactable = interactable;
        m_buttonCanvasGroup?.Interactable = interactable;
        m_buttonCanvasGroup?.BlocksHits = interactable;
    }

    private void OnInteractStart()
    {
        // A submit that arrives while the button is still hidden starts no hold.
        if (PressableButton is not { } button)
            return;

        ResetIdleTimer();
        button.SetLongPressStart();
    }

    private void OnInteractCanceled()
    {
        if (PressableButton is not { } button)
            return;

        ResetIdleTimer();
        button.SetLongPressCanceled();
    }

    private void OnSkipButtonLongPressComplete()
    {
        m_onClickSkip?.Invoke();
        CloseSelf(false);
    }

    private void ResetIdleTimer() => m_idleTime = 0f;

    private void DetectInputToShowButton()
    {
        // Comparing with true makes a device that is not connected count as not pressed.
        bool isPressed = Input.Keyboard?.AnyButtonPressedThisFrame == true
            || Input.Gamepad?.AnyButtonPressedThisFrame == true
            || Input.Mouse?.Left.WasPressedThisFrame == true
            || Input.Touchscreen?.PrimaryTouch.Press.WasPressedThisFrame == true;
        if (!isPressed)
            return;

        ShowSkipButton();
        ResetIdleTimer();
    }

    private void ShowSkipButton()
    {
        m_isButtonVisible = true;
        SetSkipButtonInteractable(true);
        m_targetAlpha = 1f;
        m_buttonCanvasGroup?.Alpha = 1f;
    }

    private void UpdateButtonVisibility()
    {
        if (!m_isButtonVisible || m_buttonCanvasGroup == null)
            return;

        // Unscaled time keeps the countdown and the fade running while game time is slowed or
        // stopped.
        m_idleTime += Time.UnscaledDelta;
        if (m_idleTime >= m_hideAfterIdleTime)
            FadeOutButton(m_buttonCanvasGroup);
        else
            m_isFadingOut = false;
    }

    private void FadeOutButton(CanvasGroup group)
    {
        // The target is set on the first frame of a fade only. With the defaults, idle time
        // reaches 3 s and alpha then falls by delta / 0.5, so a 0.02 s frame takes off 0.04 and
        // the button is gone after about 25 frames. Input during the fade puts alpha back to 1 and
        // idle time to 0, which ends it.
        if (!m_isFadingOut)
            m_targetAlpha = 0f;
        m_isFadingOut = true;
        UpdateButtonAlpha(group);
        if (group.Alpha <= 0f)
            HideSkipButtonImmediately();
    }

    private void UpdateButtonAlpha(CanvasGroup group) =>
        group.Alpha = Maths.MoveTowards(group.Alpha, m_targetAlpha, Time.UnscaledDelta / m_fadeDuration);

    private void HideSkipButtonImmediately()
    {
        m_isButtonVisible = m_isFadingOut = false;
        m_targetAlpha = 0f;
        m_buttonCanvasGroup?.Alpha = 0f;
        SetSkipButtonInteractable(false);
        // Clears a half-finished hold, so the button comes back with no progress.
        m_skipButton?.ResetProgress();
    }

    /// <summary>What the panel is opened with.</summary>
    public sealed class Param
    {
        public Action? OnSkip { get; init; }

        public bool CanSkip { get; init; } = true;
    }
}
