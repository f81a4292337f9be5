namespace Quenmark.Game;

// Signing in and out, and reading the signed-in player's save.
public sealed partial class UIStartPanel
{
    [Designer] private MyButton m_logoutButton = null!;
    [Designer] private MyButton m_loginButtonInLoginNode = null!;
    [Designer] private MyButton m_loginButtonInLoginNodeForGoogle = null!;
    [Designer] private MyButton m_logoutButtonInLoginNode = null!;
    [Designer] private Entity m_nodeGameButtons = null!;
    [Designer] private Entity m_nodeLogin = null!;

    // Raised by every sign-in and sign-out, so that a save read begun for an earlier one is ignored.
    private int m_loginRequest;

    private static YorrinSDKWrapper Publisher => GameManager.Instance.GetYorrinSDKWrapper();

    /// <summary>
    /// The loading panel is up for a sign-in; while it hides or reveals a scene, it is the level flow's.
    /// </summary>
    private static bool IsWaitingBehindCover =>
        !Levels.IsChangingScene && Panels.GetPanel(UINameEnum.Loading) is UILoadingPanel cover && !cover.IsFading();

    private MyButton LoginButton =>
        DefineHelper.IsChineseVersion ? m_loginButtonInLoginNode : m_loginButtonInLoginNodeForGoogle;

    protected override void Start()
    {
        if (Publisher.m_isEnable && Publisher.IsStarting)
        {
            // The splash and the silent sign-in follow the service's answer.
            Panels.CreatePanel(UINameEnum.Loading);
            return;
        }

        if (Publisher.m_isEnable && Publisher.IsInitialized())
        {
            Panels.CreatePanel(UINameEnum.Loading);
            Publisher.PreLogin();
        }

        InitializeSplashImage();
    }

    private static void CloseLoadingPanel()
    {
        if (IsWaitingBehindCover)
            Panels.ClosePanel(UINameEnum.Loading, false);
    }

    private static void OnStartLogin()
    {
        // The cover stops pointers but not Submit, and signing in twice would sign out in between.
        if (IsWaitingBehindCover)
            return;

        Publisher.Login();
        Panels.CreatePanel(UINameEnum.Loading);
    }

    private void SetUpLogin()
    {
        Bind(m_loginButtonInLoginNode, OnStartLogin);
        Bind(m_loginButtonInLoginNodeForGoogle, OnStartLogin);
        Bind(m_logoutButtonInLoginNode, OnClickLogout);
        Bind(m_logoutButton, OnClickLogout);
        m_logoutButton.Entity.SetActive(Publisher.m_isEnable);
        SetLoginButtonActive(true);
        ShowLoginGroup(Publisher.m_isEnable);
        if (!Publisher.m_isEnable)
            RefreshSaveDependentUI();
    }

    private void OnReturnLoginResult(LoginResultType result)
    {
        Log.Info(result.ToString());
        switch (result)
        {
            case LoginResultType.Success:
                ReadSaveAsync().Forget();
                break;
            case LoginResultType.Initialized:
                InitializeSplashImage();
                Publisher.PreLogin();
                break;
            case LoginResultType.PeriodRestrict or LoginResultType.DurationLimit or LoginResultType.AgeLimit:
                ShowLoginGroup(true);
                SetLoginButtonActive(false);
                CloseLoadingPanel();
                break;
            default:
                // When the service fails to start, this is the only result that ever comes.
                InitializeSplashImage();
                CloseLoadingPanel();
                break;
        }
    }

    private async Task ReadSaveAsync()
    {
        var request = ++m_loginRequest;
        var userId = Publisher.GetUserID();
        m_nodeGameButtons.SetActive(false);
        await Saves.ReadUserDataAsync(userId);
        if (!this.IsAlive() || request != m_loginRequest || userId != Publisher.GetUserID())
            return;

        ShowLoginGroup(false);
        SetUpRooms();
        RefreshSaveDependentUI();
        CloseLoadingPanel();
    }

    private void OnClickLogout()
    {
        AbandonLogin();
        Publisher.Logout();
    }

    private void OnLogout()
    {
        AbandonLogin();
        ShowLoginGroup(true);
        SetSelectedGameObject();
        CloseLoadingPanel();
    }

    private void AbandonLogin()
    {
        m_loginRequest++;
        Panels.ClosePanel(UINameEnum.CloudSaveConflict, true);
        SetLoginButtonActive(true);
    }

    private void ShowLoginGroup(bool isShown)
    {
        m_nodeLogin.SetActive(isShown);
        m_nodeGameButtons.SetActive(!isShown);
    }

    /// <summary>A player who may not play is offered the way out in place of the way in.</summary>
    private void SetLoginButtonActive(bool isActive)
    {
        var shown = isActive && Publisher.m_isEnable ? LoginButton : null;
        m_loginButtonInLoginNode.Entity.SetActive(shown == m_loginButtonInLoginNode);
        m_loginButtonInLoginNodeForGoogle.Entity.SetActive(shown == m_loginButtonInLoginNodeForGoogle);
        m_logoutButtonInLoginNode.Entity.SetActive(!isActive);
    }
}
