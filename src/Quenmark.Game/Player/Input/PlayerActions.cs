/*
 * Looks up thirteen actions in the map it is given, once, while it is constructed, and keeps them
 * as typed properties. Each key is the property's own name, so renaming a property also changes
 * the action that is looked up.
 */
namespace Quenmark.Game;

/// <summary>The actions of a character in the player's hands.</summary>
public sealed class PlayerActions(InputActionMap map) : ActionMapView<IPlayerActions>(map)
{
    public InputAction Move { get; } = map[nameof(Move)];
    public InputAction Look { get; } = map[nameof(Look)];
    public InputAction Fire { get; } = map[nameof(Fire)];
    public InputAction Interact { get; } = map[nameof(Interact)];
    public InputAction Upstairs { get; } = map[nameof(Upstairs)];
    public InputAction Downstairs { get; } = map[nameof(Downstairs)];
    public InputAction Zoom { get; } = map[nameof(Zoom)];
    public InputAction Tweak { get; } = map[nameof(Tweak)];
    public InputAction Pause { get; } = map[nameof(Pause)];
    public InputAction SwitchCharacter { get; } = map[nameof(SwitchCharacter)];
    public InputAction Tutorial { get; } = map[nameof(Tutorial)];
    public InputAction ToggleCamera { get; } = map[nameof(ToggleCamera)];
    public InputAction Inspiration { get; } = map[nameof(Inspiration)];

    /// <summary>
    /// Lists the receiver's callbacks in the order in which the properties above are declared. The
    /// array carries no action names, so a new action needs its callback at the matching place.
    /// </summary>
    protected override Action<InputContext>[] HandlersOf(IPlayerActions receiver) =>
    [
        receiver.OnMove, receiver.OnLook, receiver.OnFire, receiver.OnInteract, receiver.OnUpstairs,
        receiver.OnDownstairs, receiver.OnZoom, receiver.OnTweak, receiver.OnPause, receiver.OnSwitchCharacter,
        receiver.OnTutorial, receiver.OnToggleCamera, receiver.OnInspiration,
    ];
}
