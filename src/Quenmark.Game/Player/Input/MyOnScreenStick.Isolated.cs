namespace Quenmark.Game;

// In isolated mode the stick hears the devices itself, and so works while the interface's pointer is switched off.
public sealed partial class MyOnScreenStick
{
    [Designer] private bool m_UseIsolatedInputActions;

    private readonly InputAction m_PointerDownAction = new InputAction("PointerDown")
        .Bind("<Mouse>/leftButton").Bind("<Pen>/tip").Bind("<Touchscreen>/touch*/press").Bind("<XRController>/trigger");

    private readonly InputAction m_PointerMoveAction = new InputAction("PointerMove", ActionType.PassThrough)
        .Bind("<Mouse>/position").Bind("<Pen>/position").Bind("<Touchscreen>/touch*/position");

    private Pointer? m_pressingPointer;

    public bool useIsolatedInputActions { get => m_UseIsolatedInputActions; set => m_UseIsolatedInputActions = value; }

    protected override void OnDestroy()
    {
        m_PointerDownAction.Disable();
        m_PointerMoveAction.Disable();
    }

    private void ListenInIsolation()
    {
        m_PointerDownAction.Started.Add(OnIsolatedPress);
        m_PointerDownAction.Canceled.Add(OnIsolatedRelease);
        m_PointerMoveAction.Performed.Add(OnIsolatedMove);
        m_PointerDownAction.Enable();
        m_PointerMoveAction.Enable();
    }

    private void OnIsolatedPress(InputContext context)
    {
        m_pressingPointer = context.Control?.Device as Pointer;
        var position = m_pressingPointer?.Position.Value ?? Vector2.Zero;
        if (IsActiveAndEnabled && Pointers.IsOver(Entity, position))
            BeginInteraction(position);
    }

    // The pointer that pressed is read, so that a second finger or a resting mouse cannot pull the knob away.
    private void OnIsolatedMove(InputContext context)
    {
        if (m_isPointerInteracting && m_pressingPointer is { } pointer)
            MoveStick(pointer.Position.Value);
    }

    private void OnIsolatedRelease(InputContext context) => CancelInteraction(resetStickObject: false);
}
