/*
 * Collects the controls that a binding's path matches on the given devices, and computes the
 * binding's value from them on each read. A composite builds a reader for each part and combines
 * their values by name. The devices are searched only in the constructor, so a changed device list
 * or mask needs a new reader.
 */
namespace Quenmark.Platform;

/// <summary>A binding resolved against the connected devices, ready to be read without a search.</summary>
internal sealed class BindingReader
{
    private readonly InputBinding m_binding;
    private readonly BindingReader[] m_parts;

    public BindingReader(InputBinding binding, IReadOnlyList<InputDevice> devices, InputBinding? mask)
    {
        m_binding = binding;
        m_parts = [.. binding.Parts.Select(part => new BindingReader(part, devices, mask))];
        foreach (var part in m_parts)
            Controls.AddRange(part.Controls);

        // The mask filters control bindings only; a part that it rejects keeps no controls and
        // reads as zero.
        if (binding.Kind != BindingKind.Control || (mask is not null && !binding.Matches(mask)))
            return;

        var path = ControlPath.Parse(binding.Path);
        foreach (var device in devices)
            path.Collect(device, Controls);
    }

    public List<InputControl> Controls { get; } = [];

    public Vector2 Read()
    {
        // Opposite directions cancel out, and an unpressed or missing modifier multiplies the
        // value to zero.
        var value = m_binding.Kind switch
        {
            BindingKind.Direction => new Vector2(Held("right") - Held("left"), Held("up") - Held("down")),
            BindingKind.Axis => new Vector2(Part("positive").X - Part("negative").X, 0),
            BindingKind.TwoModifiers => Part("binding") * Held("modifier1") * Held("modifier2"),
            _ => Strongest()?.Value ?? Vector2.Zero,
        };
        bool normalize = m_binding.Normalize || m_binding.Kind == BindingKind.Direction;
        // Right and up give (1, 1), shortened to about (0.71, 0.71). Zero is left out because
        // normalizing it would give NaN.
        return normalize && value != Vector2.Zero ? Vector2.Normalize(value) : value;
    }

    public InputControl? Strongest()
    {
        InputControl? best = null;
        foreach (var control in Controls)
        {
            // On a tie the earlier control stays, and null comes back only when there are no
            // controls.
            if (best is null || control.Value.LengthSquared() > best.Value.LengthSquared())
                best = control;
        }

        return best;
    }

    private float Held(string name) => Part(name).Length() >= InputControl.PressPoint ? 1 : 0;

    /// <summary>
    /// Parts may share a name; the longest value wins, and an absent name gives zero.
    /// </summary>
    private Vector2 Part(string name)
    {
        var best = Vector2.Zero;
        foreach (var part in m_parts)
        {
            if (part.m_binding.Name != name)
                continue;

            var value = part.Read();
            if (value.LengthSquared() > best.LengthSquared())
                best = value;
        }

        return best;
    }
}
