/*
 * Keeps a list of claims on the prompt bar, oldest first, and drives the single ButtonHud panel
 * from it. ShowButtonHud puts a claim on top and makes its user current; HideButtonHud takes one
 * out and falls back to the claim beneath. The panel is created on the first claim that finds
 * none. Updates to its contents pass only while the current user allows them.
 */
namespace Quenmark.Game;

/// <summary>The claims on the prompt bar, one for each kind of user. The newest decides which prompts show.</summary>
public sealed class UIButtonHudHelper(UIManager manager)
{
    private readonly List<ButtonHudUserData> m_buttonHudUserData = [];
    private UIButtonHudPanel? m_buttonHudUIPanel;
    private EnumButtonHudUser m_currentUser;

    private UIButtonHudPanel? Panel => m_buttonHudUIPanel.OrNull();

    public EnumButtonHudUser GetCurrentUser() => m_currentUser;

    public void ShowButtonHud(EnumButtonHudUser user, EnumButtonHudGroupType group)
    {
        // A user who claims again moves to the top with the new group, leaving no old claim
        // behind.
        m_buttonHudUserData.RemoveAll(claim => claim.buttonHudUser == user);
        m_currentUser = user;
        if (Panel is { } panel)
        {
            panel.SetButtonHudGroupType(group);
        }
        else
        {
            // The group travels as the panel's parameter, which also reaches a bar already opened
            // by SetButtonHudActive. The view exists on return, so it can be fetched at once.
            manager.CreatePanel(UINameEnum.ButtonHud, group);
            m_buttonHudUIPanel = manager.GetPanel(UINameEnum.ButtonHud) as UIButtonHudPanel;
        }

        m_buttonHudUserData.Add(new ButtonHudUserData(user, group));
    }

    /// <summary>Dropping a claim other than the newest blanks the bar until the next claim or release.</summary>
    public void HideButtonHud(EnumButtonHudUser user)
    {
        if (Panel is not { } panel)
            return;

        if (m_buttonHudUserData.Count == 0)
            Log.Error($"ButtonHud hide group error! group count:{m_buttonHudUserData.Count}");

        int index = m_buttonHudUserData.FindIndex(claim => claim.buttonHudUser == user);
        if (index < 0)
            return;

        m_buttonHudUserData.RemoveAt(index);
        // After the removal, index equals Count only if the newest claim went. From [InGame, UI],
        // dropping UI gives index 1 and Count 1, so InGame takes over. Dropping InGame gives index
        // 0, so the bar goes to None.
        ButtonHudUserData next = index > 0 && index == m_buttonHudUserData.Count
            ? m_buttonHudUserData[^1]
            : new ButtonHudUserData(EnumButtonHudUser.None, EnumButtonHudGroupType.None);
        m_currentUser = next.buttonHudUser;
        panel.SetButtonHudGroupType(next.buttonHudGroupType);
    }

    /// <summary>The level's claim goes beneath any that were made before it started.</summary>
    public void ShowInGameHud()
    {
        if (WorldModel.Existing is not { } world)
            return;

        EnumButtonHudGroupType group = world.IsOnlySingleCharacter()
            ? EnumButtonHudGroupType.InGameNormal
            : EnumButtonHudGroupType.InGameMultiCharacter;
        // With other claims present, the current user and the prompts stay as they are. The
        // level's prompts appear when the claims above are released in turn, newest first.
        if (m_buttonHudUserData.Count == 0)
            ShowButtonHud(EnumButtonHudUser.InGame, group);
        else
            m_buttonHudUserData.Insert(0, new ButtonHudUserData(EnumButtonHudUser.InGame, group));
    }

    public void ShowOverallButtonHud()
    {
        if (WorldModel.Existing is not { } world)
            return;

        bool hasFloors = world.GetCameraController()?.IsMultiFloorLevel() ?? false;
        ShowButtonHud(
            EnumButtonHudUser.OverAll,
            hasFloors ? EnumButtonHudGroupType.InGameOverAllMultiFloor : EnumButtonHudGroupType.InGameOverAll);
    }

    /// <summary>Shows or hides the whole bar; the claims stay.</summary>
    public void SetButtonHudActive(bool isActive)
    {
        if (isActive)
            manager.ShowPanel(UINameEnum.ButtonHud);
        else
            manager.HidePanel(UINameEnum.ButtonHud);
    }

    public void UpdateHudButtonDataList(List<ZurovButtonHudData> buttonHudDataList)
    {
        if (m_currentUser != EnumButtonHudUser.None)
            Panel?.UpdateButtonHudList(buttonHudDataList);
    }

    public void RefreshOverallFloorButtons()
    {
        if (m_currentUser == EnumButtonHudUser.OverAll)
            Panel?.RefreshOverallFloorButtons();
    }

    /// <summary>
    /// Forgets the panel without closing it; ClearAllUI closes it right afterwards with the rest of
    /// the Tip layer.
    /// </summary>
    public void Clear()
    {
        m_currentUser = EnumButtonHudUser.None;
        m_buttonHudUIPanel = null;
        m_buttonHudUserData.Clear();
    }

    private readonly record struct ButtonHudUserData(
        EnumButtonHudUser buttonHudUser, EnumButtonHudGroupType buttonHudGroupType);
}
