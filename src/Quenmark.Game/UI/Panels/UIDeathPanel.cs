namespace Quenmark.Game;

/// <summary>Follows a loss, and retries the level by itself unless the player chooses first.</summary>
public sealed class UIDeathPanel : TopView
{
    [Designer] private MyButton m_retryButton = null!;
    [Designer] private MyButton m_exitButton = null!;
    [Designer] private SoundEvent? m_onDeath = null;

    /// <summary>Counted from the end of the open animation.</summary>
    [Designer] private float waitingTime = 2;
    [Designer] private RandomUIHint? m_randomUIHint = null;

    private float timer;
    private bool m_beginWaiting;
    private bool m_hasWaitedOut;
    private uint m_deathSound;

    public override void Show()
    {
        base.Show();
        m_deathSound = Sound.Post(m_onDeath, Entity);
        m_randomUIHint?.RandomChangeHint();
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Stop(m_deathSound);
    }

    public override void OnOpenAnimationEnd() => m_beginWaiting = true;

    public override void OnClose()
    {
        base.OnClose();

        // Any other close comes from a scene change that is already under way.
        if (m_hasWaitedOut)
            OnRetryButtonClicked();
    }

    protected override void AwakeBeforeRegister()
    {
        m_retryButton.Clicked.Add(OnRetryButtonClicked);
        m_exitButton.Clicked.Add(OnExitGame);
    }

    protected override void OnUpdate()
    {
        if (m_beginWaiting)
            Waiting();
    }

    private static void OnRetryButtonClicked() => GameManager.Instance.GetLevelManager().RetryLevel();

    private static void OnExitGame() => GameManager.Instance.GameRestart();

    private void Waiting()
    {
        if (timer < waitingTime)
        {
            timer += Time.Delta;
            return;
        }

        (timer, m_beginWaiting, m_hasWaitedOut) = (0, false, true);
        CloseSelf(false);
    }
}
