/*
 * Chooses the warning drawn on the prompt's primary button. GetWarningType asks the circuit
 * breaker first, and only then tests each receiver of the targeted switch against the lights that
 * now observe the character. The result rests on m_targetObj, which SetTargetObject and Hide
 * change, so it can differ from one call to the next. Nothing here changes any state.
 */
namespace Quenmark.Game;

// Predicts whether the switch under the prompt would trip a breaker or leave the character in the dark.
public sealed partial class UIInteractHudView
{
    /// <summary>
    /// One enabled light brings darkness only if it is the sole observer: with NumObservers at 2,
    /// the other light still reaches the character.
    /// </summary>
    public static bool WillLightCauseDarkness(FogOfWarHider playerHider, ReceiverLight receiverLight) =>
        receiverLight.IsEnabled()
        && receiverLight.Get<FogOfWarRevealer>() is { Enabled: true } revealer
        && playerHider.NumObservers == 1
        && playerHider.Observers.Contains(revealer);

    public InteractWarningType GetWarningType()
    {
        if (WorldModel.Existing is not { } world)
            return InteractWarningType.None;

        int load = world.GetCircuitBreakerManager().GetCurrentCircuitBreakState(out _, out _);
        // A trip outranks darkness, so a switch that would cause both reports CircuitTrip.
        if (load == CircuitBreakerManager.WouldTrip)
            return InteractWarningType.CircuitTrip;

        return ShouldShowWarningForTargetObject() ? InteractWarningType.Darkness : InteractWarningType.None;
    }

    public bool ShouldShowWarningForTargetObject() =>
        m_targetObj.OrNull()?.Get<GenericSwitch>() is { } genericSwitch
        && WorldModel.ControlledCharacter is { } character
        && WillPlayerEnterDarknessAfterSwitch(character, genericSwitch);

    public bool WillPlayerEnterDarknessAfterSwitch(PlayerModel playerModel, GenericSwitch genericSwitch)
    {
        // With no observers the character is already in the dark, and no switch can take light
        // away.
        if (playerModel.Get<FogOfWarHider>() is not { NumObservers: > 0 } hider)
            return false;

        foreach (GenericReceiver receiver in genericSwitch.GetReceivers())
        {
            bool darkens = receiver.OrNull() switch
            {
                ReceiverLight light => WillLightCauseDarkness(hider, light),
                ReceiverDoor door => WillDoorCauseDarkness(hider, door),
                ReceiverWindow window => WillWindowCauseDarkness(hider, window),
                _ => false,
            };

            if (darkens)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The line is cast on the layer of the door's own helper collider, and the first thing hit
    /// must be that very collider.
    /// </summary>
    public bool WillDoorCauseDarkness(FogOfWarHider playerHider, ReceiverDoor receiverDoor) =>
        receiverDoor.IsEnabled()
        && receiverDoor.GetHelperCollider() is { } sweep
        && BetweenOnlyLightAndTarget(playerHider, sweep.Entity.Layer) == sweep;

    /// <summary>
    /// Here the blocker is known by the parent it shares with the window, not by being a given
    /// collider.
    /// </summary>
    public bool WillWindowCauseDarkness(FogOfWarHider playerHider, ReceiverWindow receiverWindow) =>
        receiverWindow.IsEnabled()
        && BetweenOnlyLightAndTarget(playerHider, Layers.Opaque) is { } blocker
        && blocker.Transform.Parent == receiverWindow.Transform.Parent;

    /// <summary>
    /// The line ends at the prompt's object, not at the character. The conditional covers the whole
    /// &amp;&amp; chain, so zero or two observers, a dead light or target, or a clear line all give
    /// null.
    /// </summary>
    private Collider? BetweenOnlyLightAndTarget(FogOfWarHider playerHider, int layer) =>
        playerHider is { NumObservers: 1, Observers: [var light, ..] }
        && light.IsAlive()
        && m_targetObj.IsAlive()
        && Physics.Linecast(
            light.Transform.Position, m_targetObj.Transform.Position, out RayHit hit, LayerMask.Of(layer))
            ? hit.Collider
            : null;
}
