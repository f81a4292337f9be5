/*
 * Connects the pause menu's buttons to the level manager, the UI manager and a game restart. The
 * pause and back keys also close it, but both pass through HearsKeys, which ignores them in the
 * frame recorded by OnViewShow and while the panel is inactive.
 */
namespace Quenmark.Game;

/// <summary>The menu over a paused level.</summary>
public sealed class UIPausePanel : TopView
{
    [Designer] private MyButton m_loadGameButton = null!;
    [Designer] private MyButton m_retryButton = null!;
    [Designer] private MyButton m_exitButton = null!;
    [Designer] private MyButton m_continueButton = null!;
    [Designer] private MyButton m_settingButton = null!;
    [Designer] private RandomUIHint? m_randomUIHint = null;
    [Designer] private LocalizedLabel m_txtTitle = null!;

    private int m_shownFrame;

    private static GameManager Game => GameManager.Instance;

    // Escape is both the pause key and the back key: the press that brought the panel up must not also close it.
    private bool HearsKeys => Entity.ActiveInHierarchy && Time.Frame != m_shownFrame;

    public override void OnReturn()
    {
        if (HearsKeys)
            base.OnReturn();
    }

    protected override void AwakeBeforeRegister()
    {
        m_retryButton.Clicked.Add(OnRetryButtonClicked);
        m_exitButton.Clicked.Add(OnExitGameClicked);
        m_continueButton.Clicked.Add(OnContinueClicked);
        m_settingButton.Clicked.Add(OnSettingClick);
        m_loadGameButton.Clicked.Add(OnLoadGameClicked);
        m_onViewShow += OnViewShow;
        // The title is read here once; a scene without a name hides the label.
        RefreshTitle();
    }

    protected override void RegisterMessage() => Game.UIManager.EventCenter.m_onPausePerformed.Add(OnPausePerformed);

    protected override void RemoveMessage() => Game.UIManager.EventCenter.m_onPausePerformed.Remove(OnPausePerformed);

    private static void OnContinueClicked() => Game.UIManager.ClosePanel(UINameEnum.PlayerPause);

    /// <summary>
    /// Retries without calling OnLevelRestart on the saved data, which is what sets it apart from
    /// the retry button.
    /// </summary>
    private static void OnLoadGameClicked() => Game.GetLevelManager().RetryLevel();

    private static void OnExitGameClicked() => Game.GameRestart();

    private static void OnSettingClick() => Game.UIManager.CreatePanel(UINameEnum.Setting);

    private static void OnRetryButtonClicked()
    {
        // A second click during a scene change is ignored, so OnLevelRestart does not run again
        // for the same retry.
        if (Game.GetLevelManager().IsChangingScene)
            return;

        Game.GetDataPersistenceManager().OnLevelRestart();
        Game.GetLevelManager().RetryLevel();
    }

    private void RefreshTitle()
    {
        m_txtTitle.Term = Game.GetLevelManager().GetSceneName();
        m_txtTitle.Entity.SetActive(!string.IsNullOrEmpty(m_txtTitle.Term));
    }

    private void OnViewShow(bool isShow)
    {
        // HearsKeys compares against this frame number, so keys count from the next frame on.
        m_shownFrame = Time.Frame;
        m_randomUIHint?.RandomChangeHint();
    }

    private void OnPausePerformed()
    {
        if (HearsKeys)
            OnContinueClicked();
    }
}
