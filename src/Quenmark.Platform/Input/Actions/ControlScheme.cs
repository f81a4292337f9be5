namespace Quenmark.Platform;

/// <summary>A way to play, such as keyboard and mouse: the devices it takes and the group its bindings carry.</summary>
public sealed record ControlScheme(string Name, string BindingGroup, params string[] Layouts)
{
    public bool Supports(InputDevice device) => Layouts.Contains(device.Layout);
}
