/*
 * Shows a group of prompts in one of two bars: the menu bar when the current user is the UI, the
 * play bar otherwise. A group type comes in through Initialization or SetButtonHudGroupType, is
 * looked up in a cached table and goes to UpdateButtonHudList, which clones items as needed and
 * fills or hides them. Visibility is decided apart from this: RefreshVisible sets the canvas group
 * from the input device, whose state CheckCurrentDevice reads again on every device change.
 */
namespace Quenmark.Game;

/// <summary>The strip that says which key or button does what: one bar for play and one for menus.</summary>
public sealed class UIButtonHudPanel : TopView, IUIParameters
{
    [Designer] private Entity m_goButtonHud = null!;
    [Designer] private Entity m_goUIButtonHud = null!;

    // Each bar's first item, from which its others are cloned.
    [Designer] private UIButtonHudItem m_buttonHudItem = null!;
    [Designer] private UIButtonHudItem m_uiButtonHudItem = null!;
    [Designer] private CanvasGroup m_canvasGroup = null!;

    private readonly List<UIButtonHudItem> m_buttonHudItemList = [];
    private readonly List<UIButtonHudItem> m_uiButtonHudItemList = [];
    private Dictionary<EnumButtonHudGroupType, ButtonHudGroup>? m_data;
    private List<ZurovButtonHudData>? m_currentButtonHudDataList;
    private bool m_isUsingTouchDevice;
    private bool m_isUsingGamePad;

    private static InputDeviceManager Devices => GameManager.Instance.GetInputDeviceManager();

    private static EnumButtonHudUser User => UIManager.Instance.ButtonHudHelper.GetCurrentUser();

    /// <summary>In the overview, the stairs prompts show only where there is a floor to go to.</summary>
    public static bool IsOverallFloorButtonVisible(ZurovButtonHudData? data) =>
        User != EnumButtonHudUser.OverAll || WorldModel.Existing?.GetCameraController() is not { } camera
        || data?.m_action switch
        {
            "Player/Upstairs" => camera.CanGoUpstairsFromCurrentOverallFloor(),
            "Player/Downstairs" => camera.CanGoDownstairsFromCurrentOverallFloor(),
            _ => true,
        };

    public void Initialization(object? parameters)
    {
        if (parameters is EnumButtonHudGroupType hudType)
            SetButtonHudGroupType(hudType);
        CheckCurrentDevice();
    }

    public void SetButtonHudGroupType(EnumButtonHudGroupType hudType)
    {
        // DistinctBy keeps the first group of each type, since ToDictionary would throw on a
        // duplicate key. A missing config list leaves the table null, so the next call tries
        // again.
        m_data ??= GameManager.Instance.GetConfigManager().GetCommonConfig().ButtonHudDataList?.m_buttonHudGroupList
            .DistinctBy(group => group.m_type)
            .ToDictionary(group => group.m_type);
        if (m_data == null)
        {
            Log.Error("ButtonHudDataList empty");
        }
        else if (hudType != EnumButtonHudGroupType.None && m_data.TryGetValue(hudType, out ButtonHudGroup? group))
        {
            if (!Entity.ActiveSelf)
                Show();
            UpdateButtonHudList(group.m_buttonHudDataList);
        }
        else
        {
            // Both None and a type without a group end here.
            HideBars();
        }
    }

    public void UpdateButtonHudList(List<ZurovButtonHudData> buttonHudDataList)
    {
        m_currentButtonHudDataList = buttonHudDataList;
        bool isMenu = User == EnumButtonHudUser.UI;
        m_goButtonHud.SetActive(!isMenu);
        m_goUIButtonHud.SetActive(isMenu);

        // All clones are made before the first item is filled, so that they do not inherit its add-ons.
        List<UIButtonHudItem> items = isMenu ? m_uiButtonHudItemList : m_buttonHudItemList;
        // The list only grows. With three items and five prompts two clones are added; a later
        // group of two prompts leaves the last three items hidden.
        while (items.Count < buttonHudDataList.Count)
            items.Add(items[0].Entity.Clone(items[0].Transform.Parent).Get<UIButtonHudItem>()!);

        for (int i = 0; i < items.Count; i++)
        {
            // Item i always stands for prompt i, so a stairs prompt that may not show leaves its
            // item inactive and the others keep their places.
            if (i < buttonHudDataList.Count && IsOverallFloorButtonVisible(buttonHudDataList[i]))
                items[i].SetData(buttonHudDataList[i]);
            else
                items[i].Entity.SetActive(false);
        }

        RefreshVisible();
    }

    public void RefreshOverallFloorButtons()
    {
        // Filling the bar again with the last list evaluates the stairs conditions anew; before
        // the first group there is nothing to fill.
        if (m_currentButtonHudDataList != null)
            UpdateButtonHudList(m_currentButtonHudDataList);
    }

    /// <summary>
    /// Puts the first item into each list, which UpdateButtonHudList relies on when it clones
    /// items[0].
    /// </summary>
    protected override void AwakeBeforeRegister()
    {
        // Not left to Initialization: showing the bar can create it without a parameter.
        m_buttonHudItemList.Add(m_buttonHudItem);
        m_uiButtonHudItemList.Add(m_uiButtonHudItem);
        m_buttonHudItem.Entity.SetActive(false);
        m_uiButtonHudItem.Entity.SetActive(false);
        HideBars();
    }

    protected override void RegisterMessage()
    {
        Devices.EventCenter.m_onDeviceChangedEvent.Add(CheckCurrentDevice);
        Dialogue.ConversationStarted.Add(OnConversationStarted);
        Dialogue.ConversationEnded.Add(OnConversationEnded);
    }

    protected override void RemoveMessage()
    {
        Devices.EventCenter.m_onDeviceChangedEvent.Remove(CheckCurrentDevice);
        Dialogue.ConversationStarted.Remove(OnConversationStarted);
        Dialogue.ConversationEnded.Remove(OnConversationEnded);
    }

    private void HideBars()
    {
        m_goButtonHud.SetActive(false);
        m_goUIButtonHud.SetActive(false);
    }

    private void CheckCurrentDevice()
    {
        m_isUsingTouchDevice = Devices.IsUsingTouchScreen();
        m_isUsingGamePad = Devices.IsUsingGamePad();
        // Covers the items of both bars, including the one that is not showing now.
        foreach (UIButtonHudItem item in m_buttonHudItemList.Concat(m_uiButtonHudItemList))
            item.RefreshOnScreenButton();
        RefreshVisible();
    }

    private void RefreshVisible()
    {
        // The menu bar needs a gamepad, while the play bar shows on anything but touch. With a
        // keyboard the play bar is therefore visible and the menu bar is not.
        bool isShown = User == EnumButtonHudUser.UI ? m_isUsingGamePad : !m_isUsingTouchDevice;
        m_canvasGroup.Alpha = isShown ? 1 : 0;
        // Alpha alone would leave the invisible prompts in the way of clicks.
        m_canvasGroup.BlocksHits = isShown;
    }

    /// <summary>
    /// Only the visibility is worked out again here; the choice of bar and its items stay as they
    /// are.
    /// </summary>
    private void OnConversationStarted(Transform? actor) => RefreshVisible();

    private void OnConversationEnded(Transform? actor) => RefreshVisible();
}
