namespace Quenmark.Platform;

/// <summary>The way into a phone's system services, which the game needs for the vibrator alone.</summary>
public sealed class DeviceBridge : Service<DeviceBridge>
{
    /// <summary>The phone behind the bridge; there is one only when the host reports Android.</summary>
    public SimulatedPhone? Phone { get; set; } = App.Platform == HostPlatform.Android ? new SimulatedPhone() : null;

    public static IDeviceObject Class(string name) => RequirePhone().Open(name);

    public static IDeviceObject Activity() => RequirePhone().Open(SimulatedPhone.ActivityName);

    private static SimulatedPhone RequirePhone() =>
        Current.Phone ?? throw new PlatformNotSupportedException("This device is not a phone.");
}
