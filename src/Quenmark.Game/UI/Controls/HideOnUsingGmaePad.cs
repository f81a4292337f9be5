namespace Quenmark.Game;

/// <summary>Hides its object while the player holds a gamepad.</summary>
public sealed class HideOnUsingGmaePad : HideOnDevice
{
    protected override bool IsInUse(InputDeviceManager devices) => devices.IsUsingGamePad();
}
