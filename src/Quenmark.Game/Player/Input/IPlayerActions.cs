/*
 * Declares one callback for each action of the Player map, in the order InputBindings builds them,
 * which is the order ActionMapView needs from a receiver's handlers.
 */
namespace Quenmark.Game;

/// <summary>Hears every action of the Player map start, perform and cancel.</summary>
public interface IPlayerActions
{
    void OnMove(InputContext context);
    void OnLook(InputContext context);
    void OnFire(InputContext context);
    /// <summary>
    /// A screen tap is bound to both Fire and Interact.
    /// </summary>
    void OnInteract(InputContext context);
    void OnUpstairs(InputContext context);
    void OnDownstairs(InputContext context);
    void OnZoom(InputContext context);
    void OnTweak(InputContext context);
    void OnPause(InputContext context);
    void OnSwitchCharacter(InputContext context);
    void OnTutorial(InputContext context);
    void OnToggleCamera(InputContext context);
    void OnInspiration(InputContext context);
}
