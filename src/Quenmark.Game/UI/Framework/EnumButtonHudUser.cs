namespace Quenmark.Game;

/// <summary>Who claims the prompt bar.</summary>
public enum EnumButtonHudUser
{
    None,
    InGame,
    OverAll,
    UI,
    Dialogue,
    GameplayHudHidden,
}
