/*
 * Declares one callback for each action of the UI map, in the order InputBindings builds them,
 * because handlers are matched to actions by position.
 */
namespace Quenmark.Game;

/// <summary>Hears every action of the UI map start, perform and cancel.</summary>
public interface IUIActions
{
    void OnNavigate(InputContext context);
    void OnNextChapter(InputContext context);
    void OnPreviousChapter(InputContext context);
    void OnSubmit(InputContext context);
    void OnCancel(InputContext context);
    void OnPoint(InputContext context);
    void OnClick(InputContext context);
    void OnScrollWheel(InputContext context);
    void OnMiddleClick(InputContext context);
    void OnRightClick(InputContext context);
    void OnTrackedDevicePosition(InputContext context);
    void OnTrackedDeviceOrientation(InputContext context);
    void OnPause(InputContext context);
    /// <summary>
    /// Space, F and the gamepad's west button are bound to Submit as well, so one press can concern
    /// both callbacks.
    /// </summary>
    void OnDialogueContinue(InputContext context);
    void OnLeft(InputContext context);
    void OnRight(InputContext context);
    void OnSwitchCharacter(InputContext context);
}
