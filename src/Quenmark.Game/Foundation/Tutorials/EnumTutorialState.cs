namespace Quenmark.Game;

/// <summary>How far the player has come with a tutorial card. It only moves forward.</summary>
public enum EnumTutorialState
{
    Locked = 0,
    UnlockedUnread = 1,
    UnlockedRead = 2,
}
