using System.Text.RegularExpressions;

namespace Quenmark.Platform;

/// <summary>Says which glyph shows an action on the device in the player's hands.</summary>
public static partial class InputPrompts
{
    /// <summary>The actions that prompts speak of; the game hands them over at start-up.</summary>
    public static InputActionSet? Actions
    {
        get => InputHub.Current.PromptActions;
        set => InputHub.Current.PromptActions = value;
    }

    /// <summary>The real device that was used last.</summary>
    public static InputDevice? ActiveDevice => InputHub.Current.ActiveDevice;

    /// <summary>
    /// The device whose glyphs are shown. It is the one used last until it is set: a game that decides for itself
    /// which device is in the player's hands says so here, and the glyphs follow it alone from then on.
    /// </summary>
    public static InputDevice? Device
    {
        get => InputHub.Current.PromptDevice;
        set => InputHub.Current.NamePromptDevice(value);
    }

    /// <summary>Raised when <see cref="Device"/> changes, so that every glyph shown is looked up again.</summary>
    public static Event<InputDevice?> DeviceChanged => InputHub.Current.PromptDeviceChanged;

    /// <summary>
    /// The name of the glyph for "Map/Action": "keyboard/f", "keyboard/wasd", "gamepad/dpad/up" or, since each action
    /// has its own button on a touch screen, "touch/Interact". Null when the device cannot perform the action.
    /// </summary>
    public static string? GlyphFor(string actionPath)
    {
        if (Actions?.Find(actionPath) is not { } action)
            return null;

        return Device switch
        {
            null => null,
            Touchscreen => "touch/" + action.Name,
            Keyboard or Mouse => GlyphOn(Input.Keyboard, action) ?? GlyphOn(Input.Mouse, action),
            var device => GlyphOn(device, action),
        };
    }

    /// <summary>
    /// Replaces each placeholder such as <c>[Player/Interact]</c> with the rich-text tag of its glyph.
    /// </summary>
    public static string Insert(string text) => Placeholder().Replace(text, static match =>
    {
        string path = match.Groups[1].Value;
        return GlyphFor(path) is { } glyph ? $"<glyph=\"{glyph}\">" : Actions?.Find(path)?.Name ?? match.Value;
    });

    private static string? GlyphOn(InputDevice? device, InputAction action)
    {
        if (device is null)
            return null;

        foreach (var binding in action.Bindings)
        {
            var controls = new BindingReader(binding, [device], mask: null).Controls;
            if (controls.Count == 0)
                continue;

            string name = binding.Kind != BindingKind.Direction ? controls[0].Name
                : device is Keyboard ? "wasd"
                : controls[0].Name.Split('/')[0];
            return $"{device.Layout.ToLowerInvariant()}/{name}";
        }

        return null;
    }

    [GeneratedRegex(@"\[(\w+/\w+)\]")]
    private static partial Regex Placeholder();
}
