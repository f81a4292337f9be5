namespace Quenmark.Game;

/// <summary>The little give of a control under a finger.</summary>
internal static class PressScale
{
    private const float Pressed = 0.95f;
    private const float Seconds = 0.2f;

    public static void Show(Transform control, bool isPressed) =>
        ScaleTweens.Start(control, isPressed ? Pressed : 1, Seconds);
}
