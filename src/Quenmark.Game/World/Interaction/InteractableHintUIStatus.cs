namespace Quenmark.Game;

/// <summary>Which icon floats over an interactable.</summary>
public enum InteractableHintUIStatus
{
    ShowHintUI_Enabled,
    ShowHintUI_Disabled,
    ShowHintUI_CannotInteract,
    HideHintUI,
    ShowHintUI_Disabled_LockedDoor,
    ShowHintUI_Key,
}
