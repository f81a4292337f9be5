namespace Quenmark.Game;

/// <summary>Fades a control that is drawn over the game a moment after it was last pressed.</summary>
public sealed class DelayTransparency : Component
{
    [Designer] private bool m_isTransparentOnStart = true;
    [Designer] private float m_targetAlpha = 0.3f;
    [Designer] private float m_delayTime = 1;
    [Designer] private float m_duration = 0.5f;

    private DelayTransparencyState m_state;
    private bool m_isContinuousActivation;
    private bool m_isActivated;
    private bool m_isVisiable = true;

    /// <summary>When the wait, and then the fade, ends.</summary>
    private float m_time;
    private List<Image> m_images = [];
    private Action? m_onTransparentCallback;

    /// <summary>The way from opaque to faint.</summary>
    public enum DelayTransparencyState
    {
        Actived,
        WaitingForTransparency,
        TransparencyInProgress,
        Transparent,
    }

    public void SetImages(List<Image> images)
    {
        m_images = images;
        SetVisiable(m_isVisiable);

        // A control hidden before it started has begun to go faint with no images to show it. Starting transparent,
        // it has nothing to fade from, so the wait it began is over.
        bool isFading = m_state is DelayTransparencyState.WaitingForTransparency
            or DelayTransparencyState.TransparencyInProgress;
        if (m_isTransparentOnStart && isFading && !m_isContinuousActivation)
            SetState(DelayTransparencyState.Transparent);
        if (m_state == DelayTransparencyState.Transparent)
            SetAlpha(m_targetAlpha);
        Deactivate(m_isTransparentOnStart);
    }

    /// <summary>Whether the images take pointers; their alpha stays.</summary>
    public void SetVisiable(bool isVisiable)
    {
        m_isVisiable = isVisiable;
        foreach (Image image in m_images)
            image.HitTarget = isVisiable;
    }

    public void Activate()
    {
        if (!m_isVisiable)
            return;

        SetState(DelayTransparencyState.Actived);
        m_isActivated = true;
        SetAlpha(1);
    }

    public void Deactivate(bool skipWaiting)
    {
        m_isActivated = false;
        if (m_isContinuousActivation || m_state != DelayTransparencyState.Actived)
            return;

        m_time = Time.Now + m_delayTime;
        if (skipWaiting)
            SetAlpha(m_targetAlpha);
        SetState(skipWaiting ? DelayTransparencyState.Transparent : DelayTransparencyState.WaitingForTransparency);
    }

    /// <summary>Holds the images opaque, or lets them fade again. A press in progress decides for itself.</summary>
    public void ContinuousActivation(bool isContinuousActivation)
    {
        m_isContinuousActivation = isContinuousActivation;
        if (m_isActivated)
            return;

        if (isContinuousActivation)
            Activate();
        Deactivate(skipWaiting: false);
    }

    public void SetState(DelayTransparencyState state)
    {
        m_state = state;
        if (state == DelayTransparencyState.Transparent)
            m_onTransparentCallback?.Invoke();
    }

    public void SetTransparentCallback(Action? callback) => m_onTransparentCallback = callback;

    public void SetAlpha(float alpha)
    {
        foreach (Image image in m_images)
            image.Alpha = alpha;
    }

    protected override void OnEnable()
    {
        if (m_isContinuousActivation)
            ContinuousActivation(true);
    }

    protected override void OnDisable() => Deactivate(skipWaiting: true);

    protected override void Update()
    {
        if (m_isContinuousActivation)
            return;

        if (m_state == DelayTransparencyState.WaitingForTransparency && Time.Now > m_time)
        {
            m_time = Time.Now + m_duration;
            SetState(DelayTransparencyState.TransparencyInProgress);
        }
        else if (m_state == DelayTransparencyState.TransparencyInProgress)
        {
            float left = m_time > Time.Now ? (m_time - Time.Now) / m_duration : 0;
            if (left == 0)
                SetState(DelayTransparencyState.Transparent);
            SetAlpha(Maths.Lerp(m_targetAlpha, 1, left));
        }
    }
}
