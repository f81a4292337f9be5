namespace Quenmark.Game;

/// <summary>Hides its object while the player uses the touch screen.</summary>
public sealed class HideOnUsingTouchScreen : HideOnDevice
{
    protected override bool IsInUse(InputDeviceManager devices) => devices.IsUsingTouchScreen();
}
