namespace Quenmark.Game;

/// <summary>Tells the hint icons when to flash.</summary>
public sealed class InspirationEventCenter
{
    public readonly InspirationUnlockedEvent m_onInspirationUnlockedPassive = new();
    public readonly Event m_onInspirationFlashStop = new();
}
