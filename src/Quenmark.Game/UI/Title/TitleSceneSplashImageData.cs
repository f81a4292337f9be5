namespace Quenmark.Game;

/// <summary>One full-screen picture shown before the title, and its times in seconds.</summary>
public sealed class TitleSceneSplashImageData
{
    [Designer] public CanvasGroup CanvasGroup = null!;
    [Designer] public float FadeInTime = 2;
    [Designer] public float ShowTime = 2;
    [Designer] public float FadeOutTime = 2;
}
