/*
 * Runs one masked tutorial step at a time. Initialization clears the previous step, shows the
 * panel and starts the mask; OnMaskAnimationEnd then reveals the text and, if ShowPassthroghButton
 * has supplied a callback, the way to end the step. Touch devices get a button, others a countdown
 * that OnUpdate runs down, and both end in OnPassthroughButtonClick. ShowPassthroghButton has to
 * follow Initialization, because ResetStep drops the callback. While a target is tracked, OnUpdate
 * also places the text again at intervals.
 */
using System.Globalization;

namespace Quenmark.Game;

/// <summary>Dims the screen around one thing and explains it, until a touch or a countdown ends the step.</summary>
public sealed class UITutorialMaskPanel : TopView, IUIParameters
{
    [Designer] public TutorialFocusMask? m_focusMask;
    [Designer] public MyLongPressButton? m_btnClose;
    [Designer] public Label? m_tutorialText;
    [Designer] public LocalizedLabel? m_tutorialLocalize;
    [Designer] public UIRect? m_textContainer;
    [Designer] public LocalizationParameters? m_lpmDelayCloseTip;
    [Designer] public UIRect? m_delayCloseContainer;
    [Designer] public UIRect? m_txtClickCloseContainer;
    [Designer] public PassthroughButton? m_passthroughButton;
    [Designer] public UIRect? m_goFullScreenTarget;
    [Designer] public float m_defaultCloseDelay = 3;
    [Designer] public Vector2 m_textOffset = new(0, 100);
    [Designer] public float m_textUpdateInterval = 0.05f;
    [Designer] public float m_screenEdgePadding = 20;

    private Action? m_onPassthroughButtonClick;
    private TutorialMaskUIData? m_data;
    private UIRect m_canvas = null!;
    private UIRect? m_targetRect;
    private Entity? m_targetWorldObject;
    private float m_textUpdateTimer;
    private bool m_isTrackingTarget;
    private bool m_isShowPassthroghButton;
    /// <summary>
    /// Set when the mask's animation ends and cleared by ResetStep; until then the text is neither
    /// shown nor moved along with the target.
    /// </summary>
    private bool m_hasMaskSettled;
    /// <summary>
    /// Seconds left in the countdown; zero or below means that none is running.
    /// </summary>
    private float m_closeDelay = -1;
    private int m_shownSeconds = -1;

    private static UIManager Panels => GameManager.Instance.UIManager;

    public void Initialization(object? parameter)
    {
        m_data = parameter as TutorialMaskUIData;
        if (m_focusMask == null || m_data == null)
            return;

        // A step that replaces a running one must not inherit its ending.
        ResetStep();
        (m_targetRect, m_targetWorldObject) = (m_data.UIRectTranform, m_data.WorldGameObject);
        // ResetStep has to come before ShowMask below, which may report its end at once when there
        // is no animation; a later reset would hide the text again.
        Panels.ShowPanel(UIName);
        SetText(m_data.LocalizedTextTerm);
        m_isTrackingTarget = true;
        // A UI target wins over a world object; with neither, the mask takes the full-screen
        // target or, failing that, the canvas.
        if (m_targetRect != null)
            m_focusMask.ShowMask(m_targetRect, animated: true);
        else if (m_targetWorldObject != null)
            m_focusMask.ShowMask(m_targetWorldObject, animated: true);
        else
            m_focusMask.ShowMask(m_goFullScreenTarget ?? m_canvas, animated: false);
    }

    public override void Show()
    {
        base.Show();
        m_focusMask?.SetWorldCamera(Camera.Main);
    }

    public override void OnClose()
    {
        base.OnClose();
        HideTutorial(true);
    }

    /// <summary>Lets a touch, or the countdown, end the step.</summary>
    public void ShowPassthroghButton(Action clickCallback)
    {
        // If the mask is still moving, this is only stored, and OnMaskAnimationEnd acts on it
        // later.
        m_onPassthroughButtonClick = clickCallback;
        m_isShowPassthroghButton = true;

        // A mask without a target has no animation, so it has settled before anyone could ask for this.
        if (m_hasMaskSettled)
            OnMaskAnimationEnd();
    }

    public void HideTutorial(bool animated)
    {
        m_focusMask?.HideMask(animated);
        m_isTrackingTarget = false;
        (m_targetRect, m_targetWorldObject) = (null, null);
        // Drops the callback and stops the countdown, so that a hidden step cannot end a second
        // time.
        ResetStep();
        Panels.HidePanel(UIName);
        WorldModel.Existing?.GetTutorialManager()?.SetTutorialFinished();
    }

    public void SetMaskColor(Color color) => m_focusMask?.SetMaskColor(color);

    public void SetAnimationDuration(float duration) => m_focusMask?.SetAnimationDuration(duration);

    public void SetTargetPadding(float padding) => m_focusMask?.SetTargetPadding(padding);

    public void SetWorldObjectScreenPadding(float padding) => m_focusMask?.SetWorldObjectScreenPadding(padding);

    public void SetTextOffset(Vector2 offset)
    {
        m_textOffset = offset;
        PlaceText();
    }

    public void OnInteractStart() => m_btnClose?.SetLongPressStart();

    public void OnInteractCanceled() => m_btnClose?.SetLongPressCanceled();

    protected override void AwakeBeforeRegister()
    {
        m_canvas = UIRect.Of(Panels.Entity);
        m_passthroughButton?.Clicked.Add(OnPassthroughButtonClick);
        m_btnClose?.onLongPressComplete.Add(OnPassthroughButtonClick);
        m_btnClose?.Entity.SetActive(false);
        ResetStep();
    }

    protected override void RegisterMessage() => m_focusMask?.OnAnimationEnd.Add(OnMaskAnimationEnd);

    protected override void RemoveMessage() => m_focusMask?.OnAnimationEnd.Remove(OnMaskAnimationEnd);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The timer advances only once the mask has settled on a tracked target. With an interval
        // of 0.05 and frames of 0.02 seconds, the text is placed on every third frame.
        if (m_isTrackingTarget && m_hasMaskSettled && (m_textUpdateTimer += Time.Delta) >= m_textUpdateInterval)
        {
            m_textUpdateTimer = 0;
            PlaceText();
        }

        if (m_closeDelay <= 0)
            return;

        m_closeDelay -= Time.Delta;
        ShowCountdown();
        // Reached only while a countdown is running, so it fires in the one frame that crosses
        // zero; from the next frame on, the check above returns early.
        if (m_closeDelay <= 0)
            OnPassthroughButtonClick();
    }

    private void ResetStep()
    {
        m_onPassthroughButtonClick = null;
        m_isShowPassthroghButton = false;
        m_hasMaskSettled = false;
        m_closeDelay = -1;
        m_textContainer?.Entity.SetActive(false);
        ShowEnding(byTouch: false, byCountdown: false);
    }

    private void ShowEnding(bool byTouch, bool byCountdown)
    {
        m_passthroughButton?.Entity.SetActive(byTouch);
        m_txtClickCloseContainer?.Entity.SetActive(byTouch);
        m_delayCloseContainer?.Entity.SetActive(byCountdown);
    }

    private void SetText(string term)
    {
        if (m_tutorialLocalize != null)
            m_tutorialLocalize.Term = term;
        else
            m_tutorialText?.Text = Localization.Translate(term);
    }

    private void OnPassthroughButtonClick() => m_onPassthroughButtonClick?.Invoke();

    private void OnMaskAnimationEnd()
    {
        m_hasMaskSettled = true;
        m_textContainer?.Entity.SetActive(true);
        if (m_isShowPassthroghButton)
        {
            bool isTouch = GameManager.Instance.GetInputDeviceManager().IsUsingTouchScreen();
            ShowEnding(byTouch: isTouch, byCountdown: !isTouch);
            if (!isTouch)
            {
                // A delay of zero or less, or missing data, falls back to the panel's default.
                m_closeDelay = m_data is { CloseDelay: > 0 } ? m_data.CloseDelay : m_defaultCloseDelay;
                ShowCountdown();
            }
        }

        // The texts' sizes decide where they fit.
        Interface.LayOut();
        PlaceText();
    }

    private void ShowCountdown()
    {
        // Rounded up, so 2.1 seconds left reads 3 and the tip shows 0 only when time is up. The
        // frame that overshoots zero is held at 0, and the tip is written only when the whole
        // number changes.
        int seconds = Math.Max((int)MathF.Ceiling(m_closeDelay), 0);
        if (seconds != m_shownSeconds)
            m_lpmDelayCloseTip?.Set("DelayTime", seconds.ToString(CultureInfo.InvariantCulture));
        m_shownSeconds = seconds;
    }

    private void PlaceText()
    {
        if (m_textContainer == null || m_focusMask?.GetMaskBounds() is not { Width: not 0, Height: not 0 } hole)
            return;

        // The countdown takes up room to the right of the text, so its width narrows how far right
        // the text may go.
        float countdownWidth =
            m_delayCloseContainer is { Entity.ActiveSelf: true } ? m_delayCloseContainer.Rect.Width : 0;
        var text = new Vector2(hole.Center.X, hole.YMax + m_textOffset.Y);
        var hint = new Vector2(hole.Center.X, hole.Y - m_textOffset.Y);

        // Above a target at the top of the screen there is no room, and the text would cover what it explains.
        float height = m_textContainer.Rect.Height;
        // With a canvas top of 540, a text height of 100, padding of 20 and an offset of 100, a
        // hole from 300 to 450 needs 570 and flips: the text moves from 550 to 200 and the hint
        // from 200 to 100, below it. A hole whose lower edge is at or under zero keeps the text
        // above.
        if (hole.YMax + height + m_screenEdgePadding > m_canvas.Rect.YMax && hole.Y > 0)
            (text, hint) = (hint, hint - new Vector2(0, height));

        Place(m_textContainer, text, countdownWidth);
        if (m_txtClickCloseContainer != null)
            Place(m_txtClickCloseContainer, hint, 0);
    }

    private void Place(UIRect element, Vector2 wanted, float roomOnRight)
    {
        // Half the free space less the padding, as positions are measured from the centre. A 400
        // wide text on a 1920 canvas with padding 20 may move 740 either way; with a countdown 200
        // wide, only 540 to the right.
        Vector2 reach = (m_canvas.Rect.Size - element.Rect.Size) / 2 - new Vector2(m_screenEdgePadding);
        element.AnchoredPosition = new Vector2(
            Maths.Clamp(wanted.X, -reach.X, reach.X - roomOnRight), Maths.Clamp(wanted.Y, -reach.Y, reach.Y));
    }
}
