namespace Quenmark.Platform;

/// <summary>Holds a key or a gamepad button down for as long as a pointer presses it.</summary>
public sealed class OnScreenButton : OnScreenControl, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEvent pointer) => SendValue(1);

    public void OnPointerUp(PointerEvent pointer) => SendValue(0);
}
