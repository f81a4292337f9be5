namespace Quenmark.Game;

/// <summary>Switches the action maps of the controlled character; does nothing when there is none.</summary>
public static class InputPhaseUtility
{
    /// <summary>A level that is won or lost cannot be played on, whatever phase a late transition asks for.</summary>
    public static void TogglePlayerInput()
    {
        bool isOver = WorldModel.Existing?.IsPlayerAccomplishWorld() ?? false;
        SetMaps(ui: isOver, player: !isOver, tutorial: false);
    }

    public static void ToggleUIInput() => SetMaps(ui: true, player: false, tutorial: false);

    public static void ToggleTutorialInput() => SetMaps(ui: false, player: false, tutorial: true);

    public static void DisableAllInputs() => SetMaps(ui: false, player: false, tutorial: false);

    public static void Apply(InputPhase inputPhase)
    {
        switch (inputPhase)
        {
            case InputPhase.Dialogue or InputPhase.PopUpUI:
                ToggleUIInput();
                break;
            case InputPhase.Tutorial:
                ToggleTutorialInput();
                break;
            case InputPhase.CharacterMoving:
                TogglePlayerInput();
                break;
            default:
                DisableAllInputs();
                break;
        }
    }

    private static void SetMaps(bool ui, bool player, bool tutorial)
    {
        if (WorldModel.ControlledInput is not { } actions)
            return;

        SetLive(actions.UI.Get(), ui);
        SetLive(actions.Player.Get(), player);
        SetLive(actions.Tutorial.Get(), tutorial);
    }

    private static void SetLive(InputActionMap map, bool isLive)
    {
        if (isLive)
            map.Enable();
        else
            map.Disable();
    }
}
