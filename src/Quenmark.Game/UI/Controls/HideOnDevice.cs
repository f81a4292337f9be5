namespace Quenmark.Game;

/// <summary>Keeps its object inactive while a certain kind of device is in use.</summary>
public abstract class HideOnDevice : Component
{
    private static InputDeviceManager Devices => GameManager.Instance.GetInputDeviceManager();

    protected abstract bool IsInUse(InputDeviceManager devices);

    protected override void Start()
    {
        Devices.EventCenter.m_onDeviceChangedEvent.Add(Apply);
        Apply();
    }

    protected override void OnDestroy() => Devices.EventCenter.m_onDeviceChangedEvent.Remove(Apply);

    private void Apply() => Entity.SetActive(!IsInUse(Devices));
}
