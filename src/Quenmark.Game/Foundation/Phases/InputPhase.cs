namespace Quenmark.Game;

/// <summary>What the player's input currently drives in a level.</summary>
public enum InputPhase
{
    None = 0,
    Loading = 1,
    CharacterMoving = 2,
    Dialogue = 3,
    PopUpUI = 4,
    Tutorial = 5,
}
