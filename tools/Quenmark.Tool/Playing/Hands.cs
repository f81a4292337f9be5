namespace Quenmark.Tool;

/// <summary>The simulated player's hold on the devices, each of which is connected when first reached for.</summary>
public static class Hands
{
    /// <summary>The finger that taps; the first one is left free for the stick.</summary>
    public const int TappingFinger = 1;

    public static Keyboard Keyboard => Input.Keyboard ?? Input.Connect(new Keyboard());
    public static Mouse Mouse => Input.Mouse ?? Input.Connect(new Mouse());
    public static Gamepad Gamepad => Input.Gamepad ?? Input.Connect(new Gamepad());
    public static Touchscreen Touchscreen => Input.Touchscreen ?? Input.Connect(new Touchscreen());

    /// <summary>Presses or releases a key, a gamepad or mouse button, or an action on the device in use.</summary>
    public static void Set(string name, bool isDown)
    {
        if (Control(name) is { } control)
        {
            control.Send(isDown);
            return;
        }

        InputAction action = InputPrompts.Actions?.Find(name)
            ?? throw new PlayFailure($"\"{name}\" is no key, button or action.");
        if (InputPrompts.ActiveDevice is not Platform.Touchscreen)
            ControlOf(action).Send(isDown);
        else if (isDown)
            Touchscreen.Press(TappingFinger, ScreenPointOf(OnScreenControlOf(action).Entity));
        else
            Touchscreen.Lift(TappingFinger);
    }

    /// <summary>The middle of a widget, or where the main camera shows an object of the world.</summary>
    public static Vector2 ScreenPointOf(Entity entity)
    {
        if (!entity.ActiveInHierarchy)
            throw new PlayFailure($"{entity} is not shown.");

        if (entity.Get<UIRect>() is { } rect)
            return rect.ScreenRect.Center;

        Camera camera = Camera.Main ?? throw new PlayFailure("there is no camera.");
        return camera.WorldToScreen(entity.Get<Collider>()?.Bounds.Center ?? entity.Transform.Position).XY();
    }

    /// <summary>The widget on screen that stands in for one of the action's controls.</summary>
    public static OnScreenControl OnScreenControlOf(InputAction action) =>
        Scenes.FindAll<OnScreenControl>().Find(
            widget => widget.IsBound && action.ControlBindings.Any(binding => binding.Path == widget.ControlPath))
        ?? throw new PlayFailure($"nothing on the screen performs {action}.");

    // "Submit" and "Left" are actions, while "F" and "Escape" can only be keys.
    private static InputControl? Control(string name)
    {
        if (char.IsUpper(name[0]) && InputPrompts.Actions?.Find(name) is not null)
            return null;

        return new Keyboard().Find(name) is not null ? Keyboard[name]
            : new Gamepad().Find(name) is not null ? Gamepad[name]
            : new Mouse().Find(name) is not null ? Mouse[name]
            : null;
    }

    private static InputControl ControlOf(InputAction action)
    {
        InputDevice device = InputPrompts.ActiveDevice is Gamepad pad ? pad : Keyboard;
        List<InputControl> controls = [];
        foreach (InputBinding binding in action.ControlBindings)
            ControlPath.Parse(binding.Path).Collect(device, controls);

        return controls.FirstOrDefault() ?? throw new PlayFailure($"the {device.Layout} cannot perform {action}.");
    }
}
