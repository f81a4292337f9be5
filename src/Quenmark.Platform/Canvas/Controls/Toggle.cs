/*
 * Keeps an on/off state and shows one of two objects to match. Clicks and submits pass through
 * Flip, and each change ends in Set, which tells the group and then the listeners. OnEnable
 * registers the toggle, since the group switches off only those it has registered.
 */
namespace Quenmark.Platform;

/// <summary>A control that is on or off; in a group, one of several.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [Designer] private bool m_isOn;
    [Designer] private Entity? m_onLook = null;
    [Designer] private Entity? m_offLook = null;

    [Designer] public ToggleGroup? Group { get; set; }

    public Event<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, notify: true);
    }

    public void Set(bool isOn, bool notify)
    {
        if (m_isOn == isOn)
            return;

        m_isOn = isOn;
        ShowState();
        // The state is already stored, so listeners of the toggles going off see this one on;
        // their events come before its own.
        if (isOn)
            Group?.SwitchOthersOff(this, notify);
        if (notify)
            Changed.Raise(isOn);
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Flip();

    public override void OnSubmit() => Flip();

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Register(this);
        ShowState();
    }

    private void Flip()
    {
        // In a group, a press can't turn off the toggle that is on, though Set can.
        if (IsActiveAndEnabled && IsInteractable && !(m_isOn && Group is not null))
            IsOn = !m_isOn;
    }

    private void ShowState()
    {
        m_onLook?.SetActive(m_isOn);
        m_offLook?.SetActive(!m_isOn);
    }
}
