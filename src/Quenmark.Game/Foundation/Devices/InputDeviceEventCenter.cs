namespace Quenmark.Game;

/// <summary>Announces changes of the input device in use.</summary>
public sealed class InputDeviceEventCenter
{
    public readonly Event m_onDeviceChangedEvent = new();

    /// <summary>Follows the device change when the new or the previous device is the touchscreen.</summary>
    public readonly Event m_onSwitchingBetweenTouchScreenAndOther = new();

    public void OnDestory() => m_onDeviceChangedEvent.Clear();
}
