/*
 * Looks up the seventeen interface actions by property name when it is constructed, and lists the
 * matching callbacks of a receiver in HandlersOf. A property's name is its lookup key, so it
 * cannot be renamed without renaming the action in the map.
 */
namespace Quenmark.Game;

/// <summary>The actions of panels and conversations.</summary>
public sealed class UIActions(InputActionMap map) : ActionMapView<IUIActions>(map)
{
    public InputAction Navigate { get; } = map[nameof(Navigate)];
    public InputAction NextChapter { get; } = map[nameof(NextChapter)];
    public InputAction PreviousChapter { get; } = map[nameof(PreviousChapter)];
    public InputAction Submit { get; } = map[nameof(Submit)];
    public InputAction Cancel { get; } = map[nameof(Cancel)];
    public InputAction Point { get; } = map[nameof(Point)];
    public InputAction Click { get; } = map[nameof(Click)];
    public InputAction ScrollWheel { get; } = map[nameof(ScrollWheel)];
    public InputAction MiddleClick { get; } = map[nameof(MiddleClick)];
    public InputAction RightClick { get; } = map[nameof(RightClick)];
    public InputAction TrackedDevicePosition { get; } = map[nameof(TrackedDevicePosition)];
    public InputAction TrackedDeviceOrientation { get; } = map[nameof(TrackedDeviceOrientation)];
    /// <summary>
    /// Pause and SwitchCharacter are also action names in the player and tutorial maps, so a search
    /// by bare name may find one of those instead; "UI/Pause" is unambiguous.
    /// </summary>
    public InputAction Pause { get; } = map[nameof(Pause)];
    public InputAction DialogueContinue { get; } = map[nameof(DialogueContinue)];
    public InputAction Left { get; } = map[nameof(Left)];
    public InputAction Right { get; } = map[nameof(Right)];
    public InputAction SwitchCharacter { get; } = map[nameof(SwitchCharacter)];

    /// <summary>
    /// The callbacks stand in the order of the properties above. Nothing in the array names an
    /// action, so a swapped pair would still compile.
    /// </summary>
    protected override Action<InputContext>[] HandlersOf(IUIActions receiver) =>
    [
        receiver.OnNavigate, receiver.OnNextChapter, receiver.OnPreviousChapter, receiver.OnSubmit, receiver.OnCancel,
        receiver.OnPoint, receiver.OnClick, receiver.OnScrollWheel, receiver.OnMiddleClick, receiver.OnRightClick,
        receiver.OnTrackedDevicePosition, receiver.OnTrackedDeviceOrientation, receiver.OnPause,
        receiver.OnDialogueContinue, receiver.OnLeft, receiver.OnRight, receiver.OnSwitchCharacter,
    ];
}
