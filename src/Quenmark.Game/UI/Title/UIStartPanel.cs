/*
 * Wires the title menu's buttons to their handlers and decides when the menu can be used and seen.
 * AwakeBeforeRegister locks the menu, binds the buttons and picks which ones suit this version of
 * the game; UnlockTitleInteraction later lifts the lock and selects a first button. Hiding goes
 * through a shared counter that the collection button, the room changes and the UI manager's event
 * all move, so a hide from one source outlasts a show from another. The buttons that depend on a
 * save and the collection's red dot are refreshed separately, from the save data.
 */
namespace Quenmark.Game;

/// <summary>
/// The title's menu. It lives in the title scene and opens itself. This file: its buttons and when it shows.
/// </summary>
public sealed partial class UIStartPanel : TopView
{
    [Designer] private string m_startCutSceneName = "";
    [Designer] private MyButton m_startButton = null!;
    [Designer] private MyButton m_exitButton = null!;
    [Designer] private MyButton m_loadButton = null!;
    [Designer] private MyButton m_levelSelectionButton = null!;
    [Designer] private MyButton m_settingsButton = null!;
    [Designer] private MyButton m_collectionButton = null!;
    [Designer] private MyButton m_settingButtonInLoginNode = null!;
    [Designer] private MyButton m_exitButtonInLoginNode = null!;
    [Designer] private MyButton m_contactDiscordButton = null!;
    [Designer] private MyButton m_contactQQButton = null!;
    [Designer] private MyButton m_ageAppropriateTipsButton = null!;
    [Designer] private MyButton m_btnAddToWishlist = null!;
    [Designer] private MyButton m_btnICPTips = null!;
    [Designer] private string m_chatLink = "";
    [Designer] private string m_messengerLink = "";
    [Designer] private string m_filingRegistryLink = "";
    [Designer] private UIItemRedDot? m_redDotCollection;
    [Designer] private Entity? m_webGLTips;
    [Designer] private UITitleSceneCharacterRoomControllerItem? m_characterRoomControllerItem;
    [Designer] private CanvasGroup? m_interactableCanvasGroup;

    /// <summary>
    /// Hides not yet answered by a show. Opening the collection makes it 1 and a room change
    /// beginning makes it 2; the end of that change brings it back to 1, so the menu stays hidden
    /// until one more show takes it to 0.
    /// </summary>
    private int m_hidePanelCount;

    private static UIManager Panels => GameManager.Instance.UIManager;

    private static DataPersistenceManager Saves => GameManager.Instance.GetDataPersistenceManager();

    private static LevelManager Levels => GameManager.Instance.GetLevelManager();

    /// <summary>
    /// Reads Instance only once Events is known to be there. Callers must cope with null: the red
    /// dot is then hidden and a click on the collection does nothing.
    /// </summary>
    private static TitleSceneController? Title =>
        TitleSceneController.Events is null ? null : TitleSceneController.Instance;

    /// <summary>
    /// Lifts the lock set in AwakeBeforeRegister, then selects the first button, so that keyboard
    /// and gamepad have a place to start from.
    /// </summary>
    public void UnlockTitleInteraction()
    {
        SetTitleInteractable(true);
        SetSelectedGameObject();
    }

    protected override void AwakeBeforeRegister()
    {
        base.AwakeBeforeRegister();
        // The menu starts locked, so nothing in its canvas group answers until
        // UnlockTitleInteraction is called.
        SetTitleInteractable(false);
        Bind(m_startButton, OnStartGame);
        Bind(m_loadButton, OnLoadGame);
        Bind(m_levelSelectionButton, OnClickLevelSelection);
        Bind(m_settingsButton, OnClickSettings);
        Bind(m_settingButtonInLoginNode, OnClickSettings);
        Bind(m_collectionButton, OnClickCollection);
        Bind(m_exitButton, OnExitGame);
        Bind(m_exitButtonInLoginNode, OnExitGame);
        Bind(m_contactDiscordButton, OnContactDiscord);
        Bind(m_contactQQButton, OnContactQQ);
        Bind(m_ageAppropriateTipsButton, OnClickAgeAppropriateTips);
        Bind(m_btnICPTips, OnClickICPTips);
        Bind(m_btnAddToWishlist, OnClickAddToWishList);

        // The skip panel is handed the handler it is to call, so the skip comes back to this menu.
        Panels.CreatePanel<Action>(UINameEnum.CutSceneSkip, OnClickAudioTipSkip);
        m_webGLTips?.SetActive(false);
        Init(UINameEnum.None);

        // The two chat buttons and the two notice buttons exclude each other: a Chinese version
        // shows the age and filing notices, any other version shows the chat links.
        var isRegional = DefineHelper.IsChineseVersion;
        m_contactDiscordButton.Entity.SetActive(!isRegional);
        m_contactQQButton.Entity.SetActive(!isRegional);
        m_ageAppropriateTipsButton.Entity.SetActive(isRegional);
        m_btnICPTips.Entity.SetActive(isRegional);
        // Needs both conditions: a demo without the Steam SDK has no wish list to add to, and the
        // full game has no need of the button.
        m_btnAddToWishlist.Entity.SetActive(DefineHelper.IsSteamSDK && DefineHelper.IsDemo);
        m_mask.SetActive(true);
        SetUpLogin();
    }

    protected override void RegisterMessage()
    {
        base.RegisterMessage();
        if (Publisher.m_isEnable)
        {
            Publisher.GetYorrinSDKEventCenter().m_onLoginResultEvent.Add(OnReturnLoginResult);
            Publisher.GetYorrinSDKEventCenter().m_onLogoutEvent.Add(OnLogout);
        }

        Panels.EventCenter.m_onHideStartPanel.Add(OnHideStartPanel);
        var events = TitleSceneController.Instance.GetEventCenter();
        events.m_onCharacterRoomChangeBegin.Add(OnCharacterRoomChangeBegin);
        events.m_onCharacterRoomChangeEnd.Add(OnCharacterRoomChangeEnd);
        events.m_onCollectionRedDotChange.Add(RefreshCollectionRedDot);
    }

    protected override void RemoveMessage()
    {
        base.RemoveMessage();
        Publisher.GetYorrinSDKEventCenter().m_onLoginResultEvent.Remove(OnReturnLoginResult);
        Publisher.GetYorrinSDKEventCenter().m_onLogoutEvent.Remove(OnLogout);
        Panels.EventCenter.m_onHideStartPanel.Remove(OnHideStartPanel);
        // The title's events can be gone before this panel is, and then there is nothing left to
        // unsubscribe from.
        if (TitleSceneController.Events is not { } events)
            return;

        events.m_onCharacterRoomChangeBegin.Remove(OnCharacterRoomChangeBegin);
        events.m_onCharacterRoomChangeEnd.Remove(OnCharacterRoomChangeEnd);
        events.m_onCollectionRedDotChange.Remove(RefreshCollectionRedDot);
    }

    protected override void AwakeOther()
    {
        base.AwakeOther();
        SetUpRooms();
    }

    protected override void OnDestroyOther()
    {
        m_loginRequest++;
        base.OnDestroyOther();
    }

    /// <summary>
    /// The menu stays under the fading cover, where a second Submit must not wipe the save or open a panel.
    /// </summary>
    private static void Bind(MyButton button, Action handler) => button.Clicked.Add(() =>
    {
        // Asked at every click, not once at binding, so one binding serves both before and during
        // a change of scene.
        if (!Levels.IsChangingScene)
            handler();
    });

    private static void OnLoadGame() => Levels.LoadGame();

    private static void OnExitGame() => GameManager.Instance.GameExit();

    private static void OnClickSettings() => Panels.CreatePanel(UINameEnum.Setting);

    private static void OnClickLevelSelection() => Panels.CreatePanel(UINameEnum.LevelSelection);

    private static void OnClickAgeAppropriateTips() => Panels.CreatePanel(UINameEnum.AgeAppropriateTips);

    private static void OnClickAddToWishList() => GameManager.Instance.GetSteamSDKWrapper().AddToWishList();

    private void OnContactDiscord() => App.OpenLink(m_chatLink);

    private void OnContactQQ() => App.OpenLink(m_messengerLink);

    private void OnClickICPTips() => App.OpenLink(m_filingRegistryLink);

    /// <summary>
    /// The reset comes before either way of loading, so that the new game does not begin on old
    /// progress. When the named cut scene does not exist, the game goes straight to the next level.
    /// </summary>
    private void OnStartGame()
    {
        Saves.ResetGameData(0);
        if (Levels.HasScene(m_startCutSceneName))
            Levels.LoadCutScene(m_startCutSceneName);
        else
            Levels.GoNextLevel();
    }

    private void OnClickCollection()
    {
        // Only a definite false lets the click through. With no title or no camera controller the
        // answer is null, and since null != false is true, that counts as moving and the click is
        // dropped.
        if (Title?.GetMenuCameraController()?.IsCameraMoving() != false)
            return;

        // Takes one hide for the time the collection is open. Nothing here gives it back: a
        // matching false has to reach OnHideStartPanel later, or the menu stays hidden.
        OnHideStartPanel(true);
        Panels.CreatePanel(UINameEnum.DisplayCollections);
    }

    /// <summary>
    /// Callers must pair each true with one false. An unpaired false would take the count from 0 to
    /// -1, and the next true would only bring it to 0, which hides nothing.
    /// </summary>
    private void OnHideStartPanel(bool isHide)
    {
        m_hidePanelCount += isHide ? 1 : -1;
        if (isHide && m_hidePanelCount > 0)
        {
            Entity.SetActive(false);
        }
        else if (!isHide && m_hidePanelCount <= 0)
        {
            // Must come before the test of the selection: while the panel is inactive, a selected
            // button inside it does not count as active in the hierarchy and would be replaced for
            // nothing.
            Entity.SetActive(true);

            // A change of room takes no selection away, so there is then none to give back.
            if (Selection.Current is not { ActiveInHierarchy: true } selected
                || !selected.Transform.IsWithin(Transform))
                Panels.SetNextSelectedGameObject();
            Panels.ShowKeyboardFocus(this);
        }
    }

    /// <summary>
    /// The menu is hidden for the length of the change. The red dot is refreshed here and again at
    /// the end, because it goes by the title's current chapter, which a change of room can alter.
    /// </summary>
    private void OnCharacterRoomChangeBegin()
    {
        OnHideStartPanel(true);
        RefreshCollectionRedDot();
    }

    private void OnCharacterRoomChangeEnd()
    {
        OnHideStartPanel(false);
        RefreshCollectionRedDot();
    }

    private void SetUpRooms()
    {
        // The item is initialised before it is asked to show the current room. A title without
        // such an item skips both, but still gets its red dot set.
        m_characterRoomControllerItem?.Init();
        m_characterRoomControllerItem?.SetCurrentCharacterRoom();
        RefreshCollectionRedDot();
    }

    private void RefreshCollectionRedDot()
    {
        // The dot speaks only for the chapter the title is showing: something new in another
        // chapter does not light it.
        if (Title is { } title && Saves.HasNewCollectionInChapter(title.GetCurrentChapterIndex()))
            m_redDotCollection?.Show();
        else
            m_redDotCollection?.Hide();
    }

    /// <summary>
    /// Call this again whenever a save appears or goes, as the buttons do not follow the save by
    /// themselves.
    /// </summary>
    private void RefreshSaveDependentUI()
    {
        m_loadButton.Entity.SetActive(Saves.HasGameData());
        // Without a save, the load button is hidden in every version, but the censored Chinese
        // version still offers the choice of level.
        m_levelSelectionButton.Entity.SetActive(Saves.HasGameData() || DefineHelper.IsCensoredChinese);
        // Comes after the buttons are switched, so that the selection lands on one that is now
        // showing.
        SetSelectedGameObject();

        // While the title is still covered, so that Continue has less to do.
        Levels.PrepareSavedLevel();
    }

    private void SetTitleInteractable(bool isInteractable) => m_interactableCanvasGroup?.Interactable = isInteractable;

    private void SetSelectedGameObject()
    {
        // A question about the save can come up during the splash; the title selects again once it is answered.
        if (!Panels.PopFree())
            return;

        // Login comes first while its node is showing. After that a player with a save starts on
        // the load button, which is hidden without one, and a new player on the start button.
        var first = m_nodeLogin.ActiveSelf ? LoginButton : Saves.HasGameData() ? m_loadButton : m_startButton;
        Panels.SetSelectedGameObjectForUIOpen(first.Entity);

        // The manager selects for a gamepad only; on the very first screen, Enter should work at once too.
        Panels.SetSelectedGameObject(first.Entity);
    }
}
