/*
 * Gives a toggle the same feedback as the game's button. Pointer, selection and device events all
 * go through SetIsSelected, which stores the highlight and switches the two looks. Start completes
 * the sounds and subscribes to device switches, and OnDestroy unsubscribes.
 */
namespace Quenmark.Game;

/// <summary>The game's toggle: sounds, a press scale, and a selected and a deselected look.</summary>
public sealed class MyToggle : Toggle
{
    [Designer] public Entity? m_objSelected;
    [Designer] public Entity? m_objDeselected;
    [Designer] public bool m_isAudioEnable = true;
    [Designer] public SoundEvent? m_btnClickAudio;
    [Designer] public SoundEvent? m_btnFocusAudio;

    /// <summary>
    /// Whether the control is pressed, hovered or focused. This is separate from the on or off
    /// value of the toggle, which this class does not touch.
    /// </summary>
    private bool m_isSelected;

    private static InputDeviceManager Devices => GameManager.Instance.GetInputDeviceManager();

    public void SetIsSelected(bool isSelected)
    {
        // Stored apart from what is shown, so the true state is at hand when the player leaves the
        // touch screen.
        m_isSelected = isSelected;
        // On a touch screen the selected look is shown whatever the state. Elsewhere the look
        // follows the argument.
        bool looksSelected = isSelected || Devices.IsUsingTouchScreen();
        // Each look is optional by itself, so a toggle with only one of them still switches it.
        m_objSelected?.SetActive(looksSelected);
        m_objDeselected?.SetActive(!looksSelected);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PressScale.Show(Transform, isPressed: true);
        SetIsSelected(true);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        PressScale.Show(Transform, isPressed: false);
        SetIsSelected(false);
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        Play(m_btnFocusAudio);
        SetIsSelected(true);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        SetIsSelected(false);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        // A selection that the UI manager makes itself gives no focus sound.
        if (!UIManager.Instance.IsSettingSelectedGameObject())
            Play(m_btnFocusAudio);
        SetIsSelected(true);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        SetIsSelected(false);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        Play(m_btnClickAudio);
    }

    protected override void Start()
    {
        base.Start();
        // Only sounds left empty in the designer are taken from the shared configuration.
        m_btnClickAudio ??= UIManager.Instance.UIAudioConfig.BtnClickAudio;
        m_btnFocusAudio ??= UIManager.Instance.UIAudioConfig.BtnFocusAudio;
        Devices.EventCenter.m_onSwitchingBetweenTouchScreenAndOther.Add(OnDeviceChanged);
        // The event reports later switches only, so the look for the present device is applied
        // here.
        OnDeviceChanged();
    }

    protected override void OnDestroy() =>
        Devices.EventCenter.m_onSwitchingBetweenTouchScreenAndOther.Remove(OnDeviceChanged);

    private void OnDeviceChanged() => SetIsSelected(m_isSelected);

    private void Play(SoundEvent? sound)
    {
        if (m_isAudioEnable)
            Sound.Post(sound, Entity);
    }
}
