/*
 * Initialization takes the light recorder, builds the rows that the level's mode calls for,
 * assigns the keys to slots and calls UpdateUI. After that OnUpdate compares the current counts
 * with those last shown and calls UpdateUI only when one differs. World events do the rest:
 * enabling a character refreshes the rows, hiding the gameplay HUD hides the panel, and a win or a
 * loss closes it.
 */
namespace Quenmark.Game;

/// <summary>Shows the level's goal: how many lights are still on, then the bed; and the level's keys.</summary>
public sealed class UILightRecorderPanel : TopView, IUIParameters
{
    [Designer] private LocalizedLabel? m_objectiveLocalize = null;
    [Designer] private Transform? m_lightCountContainer = null;
    [Designer] private Template? m_lightCountItemPrefab = null;
    [Designer] private Transform? m_keyContainer = null;

    /// <summary>The first is for a level's only key; several keys take the others.</summary>
    [Designer] private List<UIItemKey> m_keyItems = [];

    /// <summary>Each row with the lights that it counts; none means all that are recorded.</summary>
    private readonly List<(UILightCountItem Row, List<ReceiverLight>? Lights)> m_lightCountItems = [];
    private LightRecorderManager? m_lightRecorderManager;
    private int m_previousEnabledCount = -1;

    public static int CountEnabledLights(List<ReceiverLight> lights) => LightRecorderManager.CountOn(lights);

    public LightConfigMode GetConfigMode() => m_lightRecorderManager?.GetLightConfigMode() ?? default;

    /// <summary>
    /// Three floors give 2; without a recorder or floors the result is -1, so a loop up to it does
    /// not run.
    /// </summary>
    public int GetMaxFloorIndex() => (m_lightRecorderManager?.GetFloorDataList().Count ?? 0) - 1;

    public void Initialization(object? parameters)
    {
        m_lightRecorderManager = parameters as LightRecorderManager;
        if (m_lightRecorderManager == null)
        {
            Log.Error("UILightObjectivePanel: m_lightRecorderManager == null");
            return;
        }

        InitializeLightCountUI(m_lightRecorderManager);
        SetUpKeys(GameManager.Instance.GetItemManager().GetKeyIdList());
        UpdateUI();
    }

    public override void Show()
    {
        // Only a world that hides the gameplay HUD prevents showing; with no world the panel
        // shows.
        if (WorldModel.Existing is not { IsGameplayHudHidden: true })
            base.Show();
    }

    public void UpdateUI()
    {
        if (m_lightRecorderManager == null)
            return;

        // The total is remembered as it is shown, so that OnUpdate stays quiet until it changes.
        int lit = m_previousEnabledCount = m_lightRecorderManager.GetEnabledLightCount();
        m_objectiveLocalize?.Term = lit > 0 ? "UI/LightsOffReminder" : "UI/GoToBedReminder";
        m_lightCountContainer?.Entity.SetActive(lit > 0);
        foreach ((UILightCountItem row, List<ReceiverLight>? lights) in m_lightCountItems)
        {
            row.UpdateCount(lights == null ? lit : CountEnabledLights(lights));
            // Only rows set up for a child have a character, so floor and single rows are not
            // switched here. A child's row hides while that child is not enabled in the world.
            if (row.Character != CharacterNameEnum.Undefined)
                row.Entity.SetActive(WorldModel.Existing?.IsCharacterEnabled(row.Character) ?? false);
        }
    }

    protected override void RegisterMessage()
    {
        if (WorldModel.Existing is not { } world)
            return;

        world.GetEventCenter().m_onLoseEvent.Add(OnPlayerLose);
        world.GetEventCenter().m_onWinEvent.Add(OnPlayerWin);
        world.GetEventCenter().m_onCharacterEnableEvent.Add(UpdateUI);
        world.GetEventCenter().m_onGameplayHudHiddenChanged.Add(OnGameplayHudHiddenChanged);
        // The event reports later changes only, so a HUD that is already hidden has to be handled
        // here.
        if (world.IsGameplayHudHidden)
            Entity.SetActive(false);
    }

    protected override void RemoveMessage()
    {
        // The world may be gone by the time the panel is destroyed.
        if (WorldModel.Existing?.GetEventCenter() is not { } events)
            return;

        events.m_onLoseEvent.Remove(OnPlayerLose);
        events.m_onWinEvent.Remove(OnPlayerWin);
        events.m_onCharacterEnableEvent.Remove(UpdateUI);
        events.m_onGameplayHudHiddenChanged.Remove(OnGameplayHudHiddenChanged);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Without a recorder the left side is null, which differs from any number; UpdateUI then
        // returns at once.
        bool hasChanged = m_lightRecorderManager?.GetEnabledLightCount() != m_previousEnabledCount;

        // A swap between two floors leaves the total as it was.
        foreach ((UILightCountItem row, List<ReceiverLight>? lights) in m_lightCountItems)
            hasChanged |= lights != null && CountEnabledLights(lights) != row.Count;

        if (hasChanged)
            UpdateUI();
    }

    private void InitializeLightCountUI(LightRecorderManager recorder)
    {
        // Old rows are destroyed first, so initializing again does not double them.
        m_lightCountItems.ForEach(item => item.Row.Entity.Destroy());
        m_lightCountItems.Clear();
        switch (GetConfigMode())
        {
            case LightConfigMode.AutoFindFromBed:
                AddRow(recorder, row => row.SetupSingleMode());
                break;
            case LightConfigMode.Floor:
                // The lambda captures the loop variable itself, which all rounds share. This works
                // because AddRow runs it before the loop moves on; kept for later, it would see
                // the final value.
                for (int floor = 0; floor <= GetMaxFloorIndex(); floor++)
                    AddRow(recorder, row => row.SetupFloorMode(floor, recorder.GetLightRecorderFloorData(floor)));

                break;
            case LightConfigMode.CharacterBed:
                // Count serves as the end of the range and gets no row itself.
                for (var character = CharacterNameEnum.Ninka; character < CharacterNameEnum.Count; character++)
                {
                    if (recorder.GetCharacterLights(character).Count > 0)
                        AddRow(recorder, row => row.SetupCharacterMode(character));
                }

                break;
        }
    }

    private void AddRow(LightRecorderManager recorder, Action<UILightCountItem> setUp)
    {
        if (m_lightCountItemPrefab == null || m_lightCountContainer == null)
        {
            Log.Error("UILightObjectivePanel: m_lightCountItemPrefab == null or m_lightCountContainer == null");
            return;
        }

        UILightCountItem row = m_lightCountItemPrefab.Instantiate(m_lightCountContainer).GetOrAdd<UILightCountItem>();
        setUp(row);
        // LightsIn depends on the mode and on the floor or child, so it must be called after
        // setUp.
        m_lightCountItems.Add((row, row.LightsIn(recorder)));
    }

    private void SetUpKeys(IReadOnlyList<string> keyIds)
    {
        // One key takes slot 0. Three keys take slots 1 to 3, so at least four slots are needed: 1
        // + 3 = 4.
        int firstSlot = keyIds.Count > 1 ? 1 : 0;
        if (firstSlot + keyIds.Count > m_keyItems.Count)
            Log.Error($"UILightObjectivePanel: the level has {keyIds.Count} keys, more than the panel has slots for.");

        foreach ((int slot, UIItemKey item) in m_keyItems.Index())
        {
            // An index outside the list gives null, which hides the slot. With several keys slot 0
            // asks for index -1 and so stays hidden.
            string? keyId = keyIds.ElementAtOrDefault(slot - firstSlot);
            item.Entity.SetActive(keyId != null);
            if (keyId != null)
                item.Setup(keyId);
        }

        // Moves the keys behind all other children of their parent.
        if (m_keyContainer?.Parent is { } parent)
            m_keyContainer.SiblingIndex = parent.ChildCount - 1;
    }

    private void OnPlayerWin() => CloseSelf(false);

    private void OnPlayerLose(CharacterNameEnum lost) => CloseSelf(false);

    private void OnGameplayHudHiddenChanged(bool isHidden) => Entity.SetActive(!isHidden);
}
