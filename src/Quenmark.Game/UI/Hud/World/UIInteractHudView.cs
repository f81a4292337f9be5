/*
 * Shows up to three buttons over one target and keeps them in place. A caller sets the target
 * first, which clears the old buttons, then chains the Show...Btn methods and ends with Show. From
 * then on PhysicsStep moves the rect over the target and refreshes the primary button's warning.
 * Hide drops the target and moves the rect out of sight. The long press ring runs beside this,
 * started and stopped by OnPrimaryActionPressed and filled by PhysicsStep.
 */
namespace Quenmark.Game;

/// <summary>The prompt over the object that the character can use next.</summary>
public sealed partial class UIInteractHudView : SubView
{
    private const string InteractAction = "Player/Interact";

    /// <summary>
    /// Hide moves the rect here and leaves the entity active.
    /// </summary>
    private static readonly Vector2 s_offScreen = new(100000f, 100000f);

    private readonly Vector3 m_offset = Vectors.Up;
    /// <summary>
    /// Found among the children in AwakeBeforeRegister. Position decides the role: 0 is primary, 1
    /// secondary and 2 the third, so reordering the children swaps the buttons, and at least three
    /// are needed.
    /// </summary>
    private List<UIInteractHud> m_hudList = [];
    private UIVirtualControllerPanel? m_virtualControllerPanel;
    private UIRect m_rect = null!;
    private Entity? m_targetObj;
    private bool m_isShow;
    /// <summary>
    /// Length of the press under way, in the unit of Time.Delta; 0 means that no press is being
    /// timed.
    /// </summary>
    private float m_primaryActionLongPressActivationTime;
    private float m_primaryActionLongPresstTime;

    /// <summary>What the prompt is showing over, if anything.</summary>
    public Entity? ShownTarget => m_isShow ? m_targetObj.OrNull() : null;

    private UIVirtualControllerPanel? TouchControls => m_virtualControllerPanel.OrNull();

    public UIInteractHud GetPrimaryActionButton() => m_hudList[0];

    public UIInteractHud GetSecondaryActionButton() => m_hudList[1];

    public UIInteractHud GetThirdButton() => m_hudList[2];

    public bool CheckIsTargetObject(Entity gameObject) => m_targetObj == gameObject;

    /// <summary>
    /// Call this before the Show...Btn methods, because it hides every button, including any just
    /// set up. m_isShow is left alone, so a prompt that is already showing moves to the new target
    /// at the next PhysicsStep.
    /// </summary>
    public void SetTargetObject(Entity targetObj)
    {
        m_targetObj = targetObj;
        m_hudList.ForEach(static button => button.Hide());
        TouchControls?.SetAllTouchButtonInvisible();
    }

    public void Show() => m_isShow = true;

    /// <summary>
    /// The buttons keep their own state here; the next SetTargetObject hides them.
    /// </summary>
    public void Hide()
    {
        m_isShow = false;
        m_targetObj = null;
        m_rect.AnchoredPosition = s_offScreen;
        TouchControls?.SetAllTouchButtonInvisible();
    }

    /// <summary>The whole prompt of an object with one plain action: its verb, or that it needs light.</summary>
    public void ShowForResult(ActiveCheckResult result, string text) =>
        (result == ActiveCheckResult.NotUnderLight ? ShowNeedLightBtn() : ShowInteractBtn(text)).Show();

    /// <summary>A lamp is turned on where a door or a window is opened.</summary>
    public UIInteractHudView ShowOpenBtn(EnumSwitchInteractStatus interactStatus, bool isLamp = false)
    {
        UIInteractHud button = GetPrimaryActionButton();
        button.SetVerb(isLamp ? "UI/TurnOnVerb" : "UI/OpenVerb");
        ShowCircuitLoad(button);
        // A status that VerbOf doesn't list gives a null verb, which goes to the button's bottom
        // text as it is.
        ShowButton(button, VerbOf(interactStatus), InteractAction, GetWarningType());
        TouchControls?.SetInteractButtonVisible();
        return this;
    }

    public UIInteractHudView ShowRotateBtn()
    {
        ShowPlainButton(GetSecondaryActionButton(), "UI/RotateHint", "Player/Tweak");
        TouchControls?.SetTweakButtonVisible();
        return this;
    }

    public UIInteractHudView ShowInteractBtn(string? text)
    {
        string verb = string.IsNullOrEmpty(text) ? "UI/ItemInteractionHint" : text;
        ShowPlainButton(GetPrimaryActionButton(), verb, InteractAction);
        TouchControls?.SetInteractButtonVisible();
        return this;
    }

    public UIInteractHudView ShowNeedLightBtn()
    {
        // There is nothing to press, so no action is given and the button's icon is left as it
        // was.
        ShowPlainButton(GetThirdButton(), "UI/NeedLight", action: null);
        return this;
    }

    /// <summary>
    /// A press restarts the timer from zero. A release sets the activation time to 0, which stops
    /// the filling in PhysicsStep, and empties the ring.
    /// </summary>
    public void OnPrimaryActionPressed(bool isPressed, float activationTime)
    {
        m_primaryActionLongPressActivationTime = isPressed ? activationTime : 0f;
        m_primaryActionLongPresstTime = 0f;
        if (!isPressed)
            GetPrimaryActionButton().SetRingFillAmount(0f);
    }

    protected override void AwakeBeforeRegister()
    {
        m_rect = UIRect.Of(Entity);
        m_virtualControllerPanel =
            GameManager.Instance.UIManager.GetPanel(UINameEnum.VirtualController) as UIVirtualControllerPanel;
        m_hudList = Entity.GetAllInChildren<UIInteractHud>();
        // Needs m_rect, and the controls panel if there is one, so it runs after both are looked
        // up.
        Hide();
    }

    protected override void RegisterMessage() =>
        GameManager.Instance.UIManager.EventCenter.m_onPrimaryActionPressed.Add(OnPrimaryActionPressed);

    protected override void RemoveMessage() =>
        GameManager.Instance.UIManager.EventCenter.m_onPrimaryActionPressed.Remove(OnPrimaryActionPressed);

    protected override void PhysicsStep()
    {
        if (ShownTarget is { } target)
        {
            m_rect.PlaceOver(target.Transform.Position + m_offset);
            // Worked out again at each step, since the circuit and the lights on the character can
            // change while the prompt stays up.
            if (GetPrimaryActionButton().IsShowing())
                GetPrimaryActionButton().ShowWarning(GetWarningType());
        }

        // The threshold tells a running press from none and keeps the division below away from
        // zero.
        if (m_primaryActionLongPressActivationTime >= 0.0001f)
        {
            m_primaryActionLongPresstTime += Time.Delta;
            // With an activation time of 0.5, a press held for 0.25 gives 0.5, half a ring.
            // Holding on takes the value past 1, as nothing here clamps it. This only draws the
            // ring and doesn't fire the action.
            float progress = m_primaryActionLongPresstTime / m_primaryActionLongPressActivationTime;
            GetPrimaryActionButton().SetRingFillAmount(progress);
        }
    }

    private static string? VerbOf(EnumSwitchInteractStatus status) => status switch
    {
        EnumSwitchInteractStatus.Open => "UI/OpenHint",
        EnumSwitchInteractStatus.Close => "UI/CloseHint",
        EnumSwitchInteractStatus.LongPressClose => "UI/LongPressCloseHint",
        EnumSwitchInteractStatus.Using => "UI/UsingHint",
        EnumSwitchInteractStatus.Slide => "UI/SlideHint",
        _ => null,
    };

    private static void ShowPlainButton(UIInteractHud button, string verb, string? action)
    {
        // The primary button is shared with ShowOpenBtn, so a circuit load left on its top row has
        // to be cleared.
        button.ShowTop(false, "", 0);
        ShowButton(button, verb, action, InteractWarningType.None);
    }

    private static void ShowButton(UIInteractHud button, string? verb, string? action, InteractWarningType warning)
    {
        button.SetBottomText(verb);
        if (action != null)
            button.SetIconAction(action);

        button.ShowWarning(warning);
        button.Show();
    }

    /// <summary>Lights on over lights that the circuit bears.</summary>
    private static void ShowCircuitLoad(UIInteractHud button)
    {
        if (WorldModel.Existing is not { } world)
            return;

        int state = world.GetCircuitBreakerManager().GetCurrentCircuitBreakState(out int lit, out int toTrip);
        string color = state switch
        {
            CircuitBreakerManager.Safe => "green",
            CircuitBreakerManager.NearLimit => "yellow",
            CircuitBreakerManager.WouldTrip => "red",
            _ => "white",
        };

        // The number after the slash is the most the circuit bears, one less than toTrip. With
        // toTrip at 5, lit 3 reads 3/4, and lit 6 is cut to 4/4, so the first number never passes
        // the second. NoLoad hides the row.
        if (state == CircuitBreakerManager.NoLoad)
            button.ShowTop(false, "", 0);
        else
            button.ShowTop(true, $"<color=\"{color}\">{Math.Min(lit, toTrip - 1)}</color>/{toTrip - 1}", state);
    }
}
