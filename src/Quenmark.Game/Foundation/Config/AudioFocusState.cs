namespace Quenmark.Game;

/// <summary>What the mix puts first.</summary>
public enum AudioFocusState
{
    Gameplay = 0,
    Pause = 1,
    Dialogue = 2,
}
