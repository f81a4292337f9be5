/*
 * Looks up twelve actions by property name in the map it is given and keeps them for typed access.
 * The names also occur in PlayerActions, but QuenmarkCharacterInputActions passes each view a
 * different map.
 */
namespace Quenmark.Game;

/// <summary>The actions that are live while a tutorial is shown.</summary>
public sealed class TutorialActions(InputActionMap map) : ActionMapView<ITutorialActions>(map)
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
    /// <summary>
    /// This is an action inside the map, not the map that goes by the same name.
    /// </summary>
    public InputAction Tutorial { get; } = map[nameof(Tutorial)];
    public InputAction ToggleCamera { get; } = map[nameof(ToggleCamera)];

    /// <summary>
    /// Follows the order of the properties above; keep both lists in step when adding an action.
    /// </summary>
    protected override Action<InputContext>[] HandlersOf(ITutorialActions receiver) =>
    [
        receiver.OnMove, receiver.OnLook, receiver.OnFire, receiver.OnInteract, receiver.OnUpstairs,
        receiver.OnDownstairs, receiver.OnZoom, receiver.OnTweak, receiver.OnPause, receiver.OnSwitchCharacter,
        receiver.OnTutorial, receiver.OnToggleCamera,
    ];
}
