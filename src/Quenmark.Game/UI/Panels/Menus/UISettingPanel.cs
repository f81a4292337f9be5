/*
 * Sets up the settings screen for the platform, the regional version and the publisher.
 * AwakeBeforeRegister wires the buttons and decides which rows are seen, while Init collects the
 * tabs and sets the first focus. The rows do their own work; this class handles only tabs, links,
 * visibility and focus. The start panel is hidden when the screen wakes and brought back in
 * OnClose.
 */
namespace Quenmark.Game;

/// <summary>
/// The settings screen: tabs of rows, the way to the language and graphics panels, and the legal links.
/// </summary>
public sealed class UISettingPanel : TopView
{
    [Designer] private Transform m_tabButtonParent = null!;
    [Designer] private List<Entity> m_androidSettings = [];
    [Designer] private List<Entity> m_windowsSettings = [];
    [Designer] private List<Entity> m_macOSSettings = [];
    [Designer] private MyButton m_btnLanguage = null!;
    [Designer] private MyButton m_btnGraphics = null!;
    [Designer] private MyButton m_btnClose = null!;
    [Designer] private MyButton? m_btnUser;
    [Designer] private MyButton? m_btnPrivacyPolicy;
    [Designer] private MyButton? m_btnPrivacyAbstract;
    [Designer] private MyButton? m_btnThirdPartySharing;
    [Designer] private MyButton? m_btnCollectedPersonalInfo;
    [Designer] private MyButton? m_btnAccountDeletion;
    [Designer] private MyButton? m_btnLogout;
    [Designer] private Button? m_btnApply;
    [Designer] private Button? m_btnSave;
    [Designer] private Toggle? m_toggleVSync;
    [Designer] private Entity? m_goFps;

    private readonly List<TabButton> m_tabButtonList = [];

    private static UIManager Panels => GameManager.Instance.UIManager;

    private static YorrinSDKWrapper Publisher => GameManager.Instance.GetYorrinSDKWrapper();

    /// <summary>
    /// Falls back to the first tab when none is active, and is null only when there are no tabs.
    /// </summary>
    private TabButton? ActiveTab => m_tabButtonList.Find(tab => tab.IsActive) ?? m_tabButtonList.FirstOrDefault();

    public override void Init(UINameEnum uiName)
    {
        base.Init(uiName);
        foreach (var child in m_tabButtonParent.Children)
        {
            // Children that are hidden or have no TabButton stay out of the list, and so out of
            // the focus chain too.
            if (!child.Entity.ActiveInHierarchy || !child.Entity.TryGet<TabButton>(out var tab))
                continue;

            tab.Activated.Add(OnTabButtonActive);
            m_tabButtonList.Add(tab);
        }

        ActiveTab?.Activate();
        // Comes after Activate, because OnTabButtonActive sends the focus to the tab's first
        // option, and the panel should open with the focus on the tab itself.
        Panels.SetSelectedGameObject(ActiveTab?.Entity);
        if (DefineHelper.IsChineseVersion)
            ChainTabs();
    }

    /// <summary>With a gamepad, the first Back leaves the options and the second closes the panel.</summary>
    public override void OnReturn()
    {
        var selected = Panels.GetCurrentSelectedGameObject();
        // With no selection, or with a tab selected, Back goes to the base. From any other element
        // it only returns the focus to the active tab.
        if (selected is null || m_tabButtonList.Exists(tab => tab.Entity == selected))
            base.OnReturn();
        else
            Panels.SetSelectedGameObject(ActiveTab?.Entity);
    }

    public override void OnClose()
    {
        Panels.EventCenter.m_onHideStartPanel.Raise(false);
        base.OnClose();
    }

    public void OnClickLogout()
    {
        Publisher.Logout();
        CloseSelf(false);
        GameManager.Instance.GameRestart();
    }

    protected override void AwakeBeforeRegister()
    {
        base.AwakeBeforeRegister();
        Panels.EventCenter.m_onHideStartPanel.Raise(true);
        m_btnClose.Clicked.Add(OnClickClose);
        m_btnGraphics.Clicked.Add(OnClickGraphics);
        m_btnLanguage.Clicked.Add(OnClickLanguage);
        m_btnLogout?.Clicked.Add(OnClickLogout);
        // Logging out is offered only when the publisher holds user info.
        m_btnLogout?.Entity.SetActive(Publisher.HasUserInfo());
        BindLinkRows();
        m_toggleVSync?.Changed.Add(OnVSyncValueChange);

        // Every setting acts, and is stored, at once.
        m_btnSave?.Entity.SetActive(false);
        m_btnApply?.Entity.SetActive(false);
        // The button is hidden here and the matching row in the loop below, so the Chinese version
        // offers neither way to change the language.
        if (DefineHelper.IsChineseVersion)
            m_btnLanguage.Entity.SetActive(false);

        ShowPlatformRows();
        // Called by hand to fit the frame rate row to the present state, since Changed has not
        // been raised yet. The row is hidden while VSync is on.
        OnVSyncValueChange(Screen.Current.VSyncCount != 0);
        // Must follow ShowPlatformRows, which turns rows on: in the other order, a row hidden here
        // could come back.
        foreach (var row in Entity.GetAllInChildren<SettingRow>(includeInactive: true))
        {
            if (row.IsInactive
                || (DefineHelper.IsChineseVersion && row.Id == SettingsCreatorLanguageChanger.LanguageSettingId))
                row.Entity.SetActive(false);
        }
    }

    private static void OnClickGraphics() => Panels.CreatePanel(UINameEnum.GraphicsSetting);

    private static void OnClickLanguage() => Panels.CreatePanel(UINameEnum.LanguageSetting);

    private static void OnClickAccountDeletion() => Publisher.OpenAccountDeletion();

    private static void OnTabButtonActive(TabButton tab) => Panels.SetSelectedGameObject(tab.FirstOption);

    /// <summary>
    /// An empty or null link hides the row and adds no handler, so a link missing from the
    /// configuration leaves no dead button.
    /// </summary>
    private static void BindUrlButton(MyButton? button, string? link)
    {
        SetUserLinkRowActive(button, !string.IsNullOrEmpty(link));
        if (!string.IsNullOrEmpty(link))
            button?.Clicked.Add(() => App.OpenLink(link));
    }

    /// <summary>
    /// Acts on the button's parent, so the whole row goes and not just the button. Without a button
    /// or a parent nothing happens.
    /// </summary>
    private static void SetUserLinkRowActive(MyButton? button, bool isActive) =>
        button?.Transform.Parent?.Entity.SetActive(isActive);

    private void OnVSyncValueChange(bool isOn) => m_goFps?.SetActive(!isOn);

    private void BindLinkRows()
    {
        var links = GameManager.Instance.GetConfigManager().GetCommonConfig().GetUserLinks();
        BindUrlButton(m_btnUser, links.UserAgreement);
        BindUrlButton(m_btnPrivacyPolicy, links.PrivacyPolicy);
        BindUrlButton(m_btnPrivacyAbstract, links.PrivacyAbstract);
        BindUrlButton(m_btnThirdPartySharing, links.ThirdPartySharing);
        BindUrlButton(m_btnCollectedPersonalInfo, links.CollectedPersonalInfo);
        // Account deletion has three cases. The Steam version hides the row, a configured link
        // opens like the others, and otherwise the publisher's own page is used, with the row
        // shown only if it can be opened.
        if (DefineHelper.IsSteamSDK)
        {
            SetUserLinkRowActive(m_btnAccountDeletion, false);
        }
        else if (!string.IsNullOrEmpty(links.AccountDeletion))
        {
            BindUrlButton(m_btnAccountDeletion, links.AccountDeletion);
        }
        else
        {
            SetUserLinkRowActive(m_btnAccountDeletion, Publisher.CanOpenAccountDeletion());
            m_btnAccountDeletion?.Clicked.Add(OnClickAccountDeletion);
        }
    }

    private void ShowPlatformRows()
    {
        // An iPhone uses the Android rows. Any other platform gets an empty list, which hides the
        // rows of all three.
        var shown = App.Platform switch
        {
            HostPlatform.MacOS => m_macOSSettings,
            HostPlatform.Windows => m_windowsSettings,
            HostPlatform.Android or HostPlatform.IPhone => m_androidSettings,
            _ => [],
        };
        // Each row is tested against the chosen list, not the list it came from, so a row shared
        // by two platforms gets the same answer both times.
        foreach (var row in m_androidSettings.Concat(m_windowsSettings).Concat(m_macOSSettings))
            row.SetActive(shown.Contains(row));
    }

    /// <summary>
    /// Joins the tabs into a ring for up and down.
    /// </summary>
    private void ChainTabs()
    {
        var count = m_tabButtonList.Count;
        for (var i = 0; i < count; i++)
        {
            // Adding count keeps the index from going negative: with 3 tabs, Up from tab 0 gives
            // (0 + 3 - 1) % 3 = 2, and Down from tab 2 gives 0. With no tabs the loop never runs,
            // so there is no division by zero.
            m_tabButtonList[i].Button.Up = m_tabButtonList[(i + count - 1) % count].Button;
            m_tabButtonList[i].Button.Down = m_tabButtonList[(i + 1) % count].Button;
        }
    }
}
