/*
 * Gives the rest of the game one place to put up and take down what floats over the house. The
 * prompt is a single view moved from target to target, while hint icons and countdown rings are
 * made anew for each request. World events hide the panel with the gameplay HUD, close the prompt
 * on a win or a loss, and clear the icons on a win. Those handlers are added in RegisterMessage
 * and removed in RemoveMessage, but the inspiration handler stays from AwakeBeforeRegister to
 * OnDestroyOther.
 */
namespace Quenmark.Game;

/// <summary>Carries what floats over the house: the prompt, hint icons, countdown rings, the idea bulb.</summary>
public sealed class UIWorldPanel : TopView
{
    [Designer] private UIInteractHudView m_interactHudView = null!;
    [Designer] private UIInspirationIconFollowItem m_itemInspirationHud = null!;
    [Designer] private UITimedLightFollowItem m_itemTimedLightHud = null!;
    [Designer] private Button? m_debugExportPathButton;

    private static InspirationEventCenter Inspirations => GameManager.Instance.GetInspirationManager().EventCenter;

    /// <summary>
    /// The view comes back with its buttons cleared; the caller adds the ones it wants and calls
    /// Show on it.
    /// </summary>
    public UIInteractHudView ShowInteractHud(Entity targetObj)
    {
        m_interactHudView.SetTargetObject(targetObj);
        return m_interactHudView;
    }

    public void HideLightSwitchHud(Entity? targetObj)
    {
        // Null closes the prompt whatever it is over. An entity closes it only while it is still
        // the target, so leaving an old object can't close the prompt of a newer one.
        if (targetObj == null || m_interactHudView.CheckIsTargetObject(targetObj))
            m_interactHudView.Hide();
    }

    public void AddFollowingTargetInteractableUIHint(Entity targetGameobject) =>
        AddIcon<FollowTarget>("FollowTargetInteractableUIHint")?.SetTargetObject(targetGameobject);

    /// <summary>
    /// The original stays as a template, and each clone looks after its own end.
    /// </summary>
    public void AddFollowingTimedLightHud(GenericReceiver targetReceiver) =>
        m_itemTimedLightHud.Entity.Clone(Transform).Get<UITimedLightFollowItem>()!.SetTargetObject(targetReceiver);

    public void AddMultiSwitchFollowingTargetInteractableUIHint(
        List<GenericSwitch> targetSwitches, Transform? overrideTransform)
    {
        // Dead and inactive switches are dropped first, and the count is tested before AddIcon, so
        // that no icon is made with nothing to follow.
        List<GenericSwitch> present = targetSwitches.FindAll(each => each.IsAlive() && each.Entity.ActiveInHierarchy);
        if (present.Count == 0
            || AddIcon<MultipleSwitchesFollowTarget>("FollowMultiplesTargetsInteractableUIHint") is not { } icon)
            return;

        icon.SetTargetSwitches(present);
        icon.SetOverrideTransform(overrideTransform);
    }

    public void ShowInspirationIcon()
    {
        if (WorldModel.ControlledCharacter is { } character)
            m_itemInspirationHud.SetTargetObject(character.Entity);
    }

    public override void Show()
    {
        // With no world the pattern also holds, and the panel shows; only a world that hides its
        // HUD stops it.
        if (WorldModel.Existing is not { IsGameplayHudHidden: true })
            base.Show();
    }

    protected override void AwakeBeforeRegister()
    {
        base.AwakeBeforeRegister();
        Inspirations.m_onInspirationUnlockedPassive.Add(OnInspirationUnlockedPassive);
        CommonConfig config = GameManager.Instance.GetConfigManager().GetCommonConfig();
        m_debugExportPathButton?.Entity.SetActive(config.EnablePlayerPathRecording);
    }

    protected override void RegisterMessage()
    {
        base.RegisterMessage();
        if (WorldModel.Existing is not { } world)
            return;

        EventCenter events = world.GetEventCenter();
        events.m_onWinEvent.Add(OnPlayerWin);
        events.m_onLoseEvent.Add(OnPlayerLose);
        events.m_onGameplayHudHiddenChanged.Add(OnGameplayHudHiddenChanged);
        // The event tells only of changes, so the present state is applied once by hand. Otherwise
        // a panel registered while the HUD is hidden would stay in view.
        OnGameplayHudHiddenChanged(world.IsGameplayHudHidden);
    }

    protected override void RemoveMessage()
    {
        base.RemoveMessage();
        // The world may be gone by now, and then there is no event centre to leave.
        if (WorldModel.Existing?.GetEventCenter() is not { } events)
            return;

        events.m_onWinEvent.Remove(OnPlayerWin);
        events.m_onLoseEvent.Remove(OnPlayerLose);
        events.m_onGameplayHudHiddenChanged.Remove(OnGameplayHudHiddenChanged);
    }

    protected override void OnDestroyOther()
    {
        base.OnDestroyOther();
        Inspirations.m_onInspirationUnlockedPassive.Remove(OnInspirationUnlockedPassive);
    }

    /// <summary>
    /// Returns null if no entity was made or it carries no T, so callers must check.
    /// </summary>
    private T? AddIcon<T>(string template)
        where T : FollowTarget
    {
        // First among the children, so that the prompt is drawn over the icons.
        Entity? icon = Template.Instantiate(template, Transform);
        icon?.Transform.SiblingIndex = 0;
        return icon?.Get<T>();
    }

    private void OnGameplayHudHiddenChanged(bool isHidden) => Entity.SetActive(!isHidden);

    private void OnInspirationUnlockedPassive(int checkpointIndex) => ShowInspirationIcon();

    private void OnPlayerLose(CharacterNameEnum aLosedCharacterName) => HideLightSwitchHud(null);

    private void OnPlayerWin()
    {
        HideLightSwitchHud(null);
        // Inactive icons are included, or they would outlive the win. Each is turned off before
        // Destroy, so it is out of sight even if the destruction comes later.
        foreach (FollowTarget icon in Entity.GetAllInChildren<FollowTarget>(includeInactive: true))
        {
            icon.Entity.SetActive(false);
            icon.Entity.Destroy();
        }
    }
}
