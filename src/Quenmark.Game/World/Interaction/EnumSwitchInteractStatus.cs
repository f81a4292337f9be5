namespace Quenmark.Game;

/// <summary>Which verb a switch's prompt shows.</summary>
public enum EnumSwitchInteractStatus
{
    Open,
    Close,
    LongPressClose,
    Using,
    Slide,
}
