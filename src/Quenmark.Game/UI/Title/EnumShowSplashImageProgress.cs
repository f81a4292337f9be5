namespace Quenmark.Game;

/// <summary>How far the splash picture on screen has come.</summary>
public enum EnumShowSplashImageProgress
{
    FadeIn = 0,
    Waiting = 1,
    FadeOut = 2,
    End = 3,
}
