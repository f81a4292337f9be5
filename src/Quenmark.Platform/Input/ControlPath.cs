/*
 * Splits a path into a device layout and a control pattern, then gathers a device's matching
 * controls in the order the device added them. Collect checks the layout through Fits before it
 * compares any names or usages.
 */
namespace Quenmark.Platform;

/// <summary>
/// Names controls: <c>&lt;Gamepad&gt;/dpad/up</c> by device and name, <c>*/{Submit}</c> by usage on any device,
/// <c>&lt;Touchscreen&gt;/touch*/press</c> with a wildcard.
/// </summary>
public readonly record struct ControlPath(string Layout, string Control)
{
    public static ControlPath Parse(string path)
    {
        // Only the first slash splits: "<Gamepad>/dpad/up" gives "Gamepad" and "dpad/up".
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? new ControlPath("", "") : new ControlPath(path[..slash].Trim('<', '>'), path[(slash + 1)..]);
    }

    public bool Fits(InputDevice device) =>
        Layout == "*" || Layout == device.Layout || (Layout == nameof(Pointer) && device is Pointer);

    /// <summary>Adds the device's controls that this path names.</summary>
    public void Collect(InputDevice device, List<InputControl> found)
    {
        if (!Fits(device))
            return;

        for (int i = 0; i < device.Controls.Count; i++)
        {
            if (Names(device.Controls[i]))
                found.Add(device.Controls[i]);
        }
    }

    private bool Names(InputControl control)
    {
        var pattern = Control.AsSpan();
        if (pattern.StartsWith('{'))
            return control.Usage is not null && pattern.Trim("{}").SequenceEqual(control.Usage);

        int star = pattern.IndexOf('*');
        var name = control.Name.AsSpan();
        return star < 0
            ? name.Equals(pattern, StringComparison.OrdinalIgnoreCase)
            : name.StartsWith(pattern[..star]) && name.EndsWith(pattern[(star + 1)..]);
    }
}
