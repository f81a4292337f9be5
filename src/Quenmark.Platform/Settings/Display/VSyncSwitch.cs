namespace Quenmark.Platform;

/// <summary>The connection for waiting on the display's refresh.</summary>
public sealed class VSyncSwitch : ConnectionAsset
{
    protected override Connection Create() =>
        new DisplaySwitch(() => Screen.Current.VSyncCount != 0, isOn => Screen.Current.VSyncCount = isOn ? 1 : 0);
}
