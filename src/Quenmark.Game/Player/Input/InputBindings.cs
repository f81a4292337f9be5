/*
 * Builds the complete input set: the Player, Tutorial and UI maps and the control schemes.
 * CreateSet is the entry point. The map methods list actions through Value, Button, Repeating and
 * PassThrough, which set the action's kind and attach its bindings in Bound. Bindings come from
 * small helpers that add a device path and group, or from composites that join several controls
 * into one. The order of actions in a map matters, because receivers are matched to them by
 * position.
 */
using static Quenmark.Platform.InputBinding;

namespace Quenmark.Game;

/// <summary>Which keys, buttons and touches ask for which action. A binding's group matters only to prompts.</summary>
internal static class InputBindings
{
    /// <summary>
    /// Each of these names serves as both a scheme's name and its binding group in CreateSet.
    /// </summary>
    public const string KeyboardAndMouse = "Keyboard&Mouse";
    public const string Pad = "Gamepad";
    public const string Fingers = "Touch";
    public const string Stick = "Joystick";
    public const string XR = "XR";

    /// <summary>
    /// Repeats the five group names, separated by semicolons, and must be changed along with them.
    /// </summary>
    private const string EveryGroup = "Keyboard&Mouse;Gamepad;Touch;Joystick;XR";
    private const string Tap = "<Touchscreen>/primaryTouch/tap";

    /// <summary>
    /// The direction words are used three ways: as names of composite parts, as the stick's
    /// controls, as in leftStick/up, and with "Arrow" added as key names, as in upArrow.
    /// </summary>
    private static readonly (string Direction, string Key)[] s_walkingKeys =
        [("up", "w"), ("down", "s"), ("left", "a"), ("right", "d")];

    public static InputActionSet CreateSet() => new(
        "QuenmarkCharacterInputActions",
        [PlayerMap(), TutorialMap(), UIMap()],
        [
            new ControlScheme(KeyboardAndMouse, KeyboardAndMouse, "Keyboard", "Mouse"),
            new ControlScheme(Pad, Pad, "Gamepad"),
            new ControlScheme(Fingers, Fingers, "Touchscreen"),
            new ControlScheme(Stick, Stick, "Joystick"),
            new ControlScheme(XR, XR, "XRController"),
        ]);

    /// <summary>
    /// Inspiration comes after the shared actions, matching its last place in IPlayerActions.
    /// </summary>
    private static InputActionMap PlayerMap() => new(
        "Player",
        [
            .. CharacterActions(WalkingKeys("WASD", withArrows: false), tutorialButton: "dpad/right", cameraKey: "tab"),
            Button("Inspiration", new("<Gamepad>/dpad/left"), Key("i")),
        ]);

    /// <summary>
    /// Differs from the Player map in accepting arrow keys, in its Tutorial button and camera key,
    /// and in having no Inspiration action.
    /// </summary>
    private static InputActionMap TutorialMap() => new(
        "Tutorial", CharacterActions(WalkingKeys("WASD", withArrows: true), tutorialButton: "select", cameraKey: "g"));

    /// <summary>
    /// Shared by the Player and Tutorial maps, so a change here affects both. Adding or moving an
    /// action also means changing IPlayerActions and the order of its receivers' handlers.
    /// </summary>
    private static InputAction[] CharacterActions(InputBinding walkingKeys, string tutorialButton, string cameraKey) =>
    [
        Value("Move", OnPad("leftStick"), walkingKeys, OnXR("{Primary2DAxis}"), OnStick("stick")),
        Value("Look", OnPad("rightStick"), new("<Pointer>/delta", "Keyboard&Mouse;Touch"), OnStick("{Hatswitch}")),
        Button("Fire", OnPad("rightTrigger"), OnMouse("leftButton"), new(Tap, Fingers), OnStick("trigger"),
            OnXR("{PrimaryAction}")),
        Button("Interact", OnPad("buttonWest"), Key("f"), new(Tap), OnStick("trigger"), OnXR("{PrimaryAction}")),
        Repeating("Upstairs", PageUp()),
        Repeating("Downstairs", PageDown()),
        Value("Zoom", OnMouse("scroll/y"), Triggers(), Pinch()),
        Button("Tweak", Key("r"), OnPad("buttonNorth")),
        Button("Pause", OnPad("start"), Key("escape")),
        Repeating("SwitchCharacter", OnPad("leftStickPress"), Key("q")),
        Button("Tutorial", OnPad(tutorialButton), Key("t")),
        Button("ToggleCamera", new("<Gamepad>/dpad/up"), new("<Keyboard>/" + cameraKey)),
    ];

    /// <summary>
    /// Keep this order in step with IUIActions. Navigate takes three composites and the directional
    /// pad, so sticks and keys all drive the same action.
    /// </summary>
    private static InputActionMap UIMap() => new(
        "UI",
        PassThrough(
            "Navigate",
            Sticks(Pad, "<Gamepad>/leftStick", "<Gamepad>/rightStick"),
            OnPad("dpad"),
            Sticks(Stick, "<Joystick>/stick"),
            WalkingKeys("Keyboard", withArrows: true)),
        Button("NextChapter", PageDown()),
        Button("PreviousChapter", PageUp()),
        Button("Submit", new("*/{Submit}", EveryGroup), Key("space"), OnPad("buttonWest"), new("<Keyboard>/f")),
        Button("Cancel", new InputBinding("*/{Cancel}", EveryGroup)),
        PassThrough("Point", OnMouse("position"), OnPen("position"), OnScreen("touch*/position")),
        PassThrough("Click", OnMouse("leftButton"), OnPen("tip"), OnScreen("touch*/press"), OnXR("trigger"),
            OnStick("trigger")),
        PassThrough("ScrollWheel", OnMouse("scroll")),
        PassThrough("MiddleClick", OnMouse("middleButton")),
        PassThrough("RightClick", OnMouse("rightButton")),
        PassThrough("TrackedDevicePosition", OnXR("devicePosition")),
        PassThrough("TrackedDeviceOrientation", OnXR("deviceRotation")),
        Button("Pause", Key("escape"), OnPad("start")),
        Button("DialogueContinue", Key("space"), OnPad("buttonWest"), new("<Keyboard>/f")),
        Button("Left", OnPad("dpad/left"), Key("a"), new("<Keyboard>/leftArrow")),
        Button("Right", new("<Gamepad>/dpad/right"), new("<Keyboard>/d"), new("<Keyboard>/rightArrow")),
        Button("SwitchCharacter", OnPad("leftStickPress"), Key("q")));

    /// <summary>
    /// Used for both Upstairs and PreviousChapter, so a new binding reaches both.
    /// </summary>
    private static InputBinding[] PageUp() =>
        [OnPad("leftShoulder"), Key("q"), Key("pageUp"), new("<AndroidJoystick>/stick/up", Stick)];

    /// <summary>
    /// Used for both Downstairs and NextChapter.
    /// </summary>
    private static InputBinding[] PageDown() =>
        [OnPad("rightShoulder"), Key("e"), new("<Keyboard>/pageDown"), OnStick("stick/down")];

    /// <summary>
    /// With arrows there are eight parts: w and upArrow both named up, s and downArrow both named
    /// down, and so on. Without them there are four.
    /// </summary>
    private static InputBinding WalkingKeys(string name, bool withArrows)
    {
        List<InputBinding> parts = [];
        foreach (var (direction, key) in s_walkingKeys)
        {
            // Key returns a plain binding; the name tells the composite which direction this part
            // stands for.
            parts.Add(Key(key) with { Name = direction });
            if (withArrows)
                parts.Add(Key(direction + "Arrow") with { Name = direction });
        }

        return Composite(BindingKind.Direction, name, [.. parts]);
    }

    /// <summary>
    /// Two sticks give eight parts, up for both sticks first, then down, left and right. The group
    /// also becomes the composite's name.
    /// </summary>
    private static InputBinding Sticks(string group, params string[] sticks) => Composite(
        BindingKind.Direction,
        group,
        [.. s_walkingKeys.SelectMany(way =>
            sticks.Select(stick => Part(way.Direction, $"{stick}/{way.Direction}", group)))]);

    /// <summary>
    /// The left trigger is the negative end and the right one the positive, so they zoom in
    /// opposite directions.
    /// </summary>
    private static InputBinding Triggers() => Composite(
        BindingKind.Axis,
        "Controller",
        Part("negative", "<Gamepad>/leftTrigger", Pad),
        Part("positive", "<Gamepad>/rightTrigger", Pad));

    /// <summary>
    /// Both touches must be pressed for the movement to count, so dragging a single finger does not
    /// zoom.
    /// </summary>
    private static InputBinding Pinch() => Composite(
        BindingKind.TwoModifiers,
        "Pinch",
        Part("modifier1", "<Touchscreen>/touch0/press", Fingers),
        Part("modifier2", "<Touchscreen>/touch1/press", Fingers),
        Part("binding", "<Touchscreen>/delta", Fingers) with { Normalize = true });

    /// <summary>
    /// Key("w") gives the path &lt;Keyboard&gt;/w in the keyboard and mouse group. Bindings made
    /// with only a path name no group, which matters to prompts alone.
    /// </summary>
    private static InputBinding Key(string key) => new("<Keyboard>/" + key, KeyboardAndMouse);

    private static InputBinding OnMouse(string control) => new("<Mouse>/" + control, KeyboardAndMouse);

    /// <summary>
    /// Pens have no scheme of their own here and count as keyboard and mouse.
    /// </summary>
    private static InputBinding OnPen(string control) => new("<Pen>/" + control, KeyboardAndMouse);

    private static InputBinding OnPad(string control) => new("<Gamepad>/" + control, Pad);

    private static InputBinding OnScreen(string control) => new("<Touchscreen>/" + control, Fingers);

    private static InputBinding OnStick(string control) => new("<Joystick>/" + control, Stick);

    private static InputBinding OnXR(string control) => new("<XRController>/" + control, XR);

    private static InputAction Value(string name, params InputBinding[] bindings) =>
        Bound(new InputAction(name, ActionType.Value), bindings);

    /// <summary>
    /// Names no type, so it relies on the default type of InputAction.
    /// </summary>
    private static InputAction Button(string name, params InputBinding[] bindings) =>
        Bound(new InputAction(name), bindings);

    /// <summary>A button that, held through a camera transition, steps on to the next floor or child.</summary>
    private static InputAction Repeating(string name, params InputBinding[] bindings) =>
        Bound(new InputAction(name) { ResumesWhenHeld = true }, bindings);

    private static InputAction PassThrough(string name, params InputBinding[] bindings) =>
        Bound(new InputAction(name, ActionType.PassThrough), bindings);

    /// <summary>
    /// Adds the bindings in the order listed, passing on what each Bind returns. With no bindings
    /// the action comes back as it was.
    /// </summary>
    private static InputAction Bound(InputAction action, InputBinding[] bindings) =>
        bindings.Aggregate(action, (bound, binding) => bound.Bind(binding));
}
