/*
 * Builds a separate set of input actions and hands out typed views of its three maps, Player,
 * Tutorial and UI. The views, searches and enumeration all work on the one set in asset, so the
 * binding mask, the devices, Enable and Disable apply to that set as a whole. Disposing an
 * instance does no more than disable its set.
 */
using System.Collections;

namespace Quenmark.Game;

/// <summary>
/// One instance of the game's actions, all disabled at first. Each character and several screens own one.
/// </summary>
public sealed class QuenmarkCharacterInputActions : IEnumerable<InputAction>, IDisposable
{
    public QuenmarkCharacterInputActions()
    {
        // The initializer of asset runs before this body, so the maps can already be looked up
        // here.
        Player = new PlayerActions(asset[nameof(Player)]);
        Tutorial = new TutorialActions(asset[nameof(Tutorial)]);
        UI = new UIActions(asset[nameof(UI)]);
    }

    public InputActionSet asset { get; } = InputBindings.CreateSet();

    public PlayerActions Player { get; }

    public TutorialActions Tutorial { get; }

    public UIActions UI { get; }

    public InputBinding? bindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    public IReadOnlyList<InputDevice>? devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    public IEnumerable<InputBinding> bindings => this.SelectMany(action => action.ControlBindings);

    public IReadOnlyList<ControlScheme> controlSchemes => asset.Schemes;

    public ControlScheme KeyboardMouseScheme => Scheme(InputBindings.KeyboardAndMouse);

    public ControlScheme GamepadScheme => Scheme(InputBindings.Pad);

    public ControlScheme TouchScheme => Scheme(InputBindings.Fingers);

    public ControlScheme JoystickScheme => Scheme(InputBindings.Stick);

    public ControlScheme XRScheme => Scheme(InputBindings.XR);

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    public void Dispose() => Disable();

    /// <summary>
    /// An action that belongs to no map yields null on the left, and so counts as not contained.
    /// </summary>
    public bool Contains(InputAction action) => action.Map?.Set == asset;

    /// <summary>Finds "Map/Action", or the first action of a bare name.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) =>
        asset.Find(actionNameOrId)
        ?? (throwIfNotFound ? throw new ArgumentException($"There is no action \"{actionNameOrId}\".") : null);

    /// <summary>
    /// The first binding that matches the mask, as an index among its action's bindings; -1 when none does.
    /// </summary>
    public int FindBinding(InputBinding bindingMask, out InputAction? action)
    {
        // Finds the first action that has any matching binding; the next statement then counts the
        // bindings ahead of the match. If the third binding is the first to match, two are skipped
        // and the index is 2.
        action =
            this.FirstOrDefault(candidate => candidate.ControlBindings.Any(binding => binding.Matches(bindingMask)));
        return action?.ControlBindings.TakeWhile(binding => !binding.Matches(bindingMask)).Count() ?? -1;
    }

    public IEnumerator<InputAction> GetEnumerator() => asset.Actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The prompts get a set of their own, so masks and devices set on an instance are not set on
    /// theirs.
    /// </summary>
    [BeforeFirstScene]
    private static void DescribeToPrompts() => InputPrompts.Actions = InputBindings.CreateSet();

    /// <summary>
    /// Throws when no scheme has the name, so the names in InputBindings must agree with the
    /// schemes of the set.
    /// </summary>
    private ControlScheme Scheme(string name) => controlSchemes.First(scheme => scheme.Name == name);
}
