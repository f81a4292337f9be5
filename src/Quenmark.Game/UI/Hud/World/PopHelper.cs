namespace Quenmark.Game;

/// <summary>How gameplay reaches the world panel. While that is not open, every call does nothing.</summary>
public sealed class PopHelper
{
    private static UIWorldPanel? Panel =>
        GameManager.Instance.UIManager.GetPanel(UINameEnum.World).OrNull() as UIWorldPanel;

    /// <summary>Points the prompt at the target; the caller chooses its buttons and shows it.</summary>
    public UIInteractHudView? ShowInteractTip(Entity target) => Panel?.ShowInteractHud(target);

    /// <summary>Hides the prompt if it follows that target, or whatever it follows for none.</summary>
    public void HideInteractTip(Entity? target) => Panel?.HideLightSwitchHud(target);

    public void AddInteractableHintUI(Entity target) => Panel?.AddFollowingTargetInteractableUIHint(target);

    public void AddTimedLightHud(GenericReceiver receiver)
    {
        if (receiver.IsTimed())
            Panel?.AddFollowingTimedLightHud(receiver);
    }

    public void AddMultiSwitchInteractableHintUI(List<GenericSwitch> switches, Transform? overrideTransform) =>
        Panel?.AddMultiSwitchFollowingTargetInteractableUIHint(switches, overrideTransform);

    /// <summary>The game shows no pop-up warnings; neither action is ever called.</summary>
    public void ShowPopWarn(string text, Action? confirm, Action? cancel) { }
}
