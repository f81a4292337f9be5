namespace Quenmark.Game;

/// <summary>How a receiver starts and behaves.</summary>
public sealed class GenericReceiverConfig : Component
{
    [Designer] public bool m_initialState;

    /// <summary>Above 0, the receiver turns itself off after that many seconds.</summary>
    [Designer] public float m_autoDisableDelay = -1f;
    [Designer] public bool m_isBroken;

    /// <summary>Walking into the receiver's own trigger volume highlights the switches that work it.</summary>
    [Designer] public bool m_enableReverseLookupHighlight;
    [Designer] public List<GenericSwitch> m_connectedSwitches = [];
}
