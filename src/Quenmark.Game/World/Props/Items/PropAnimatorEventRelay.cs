namespace Quenmark.Game;

/// <summary>Passes an animation event from an animated child up to its obstacle.</summary>
public sealed class PropAnimatorEventRelay : Component
{
    [Designer] private PropInteractiveObstacleHandler? obstacleHandler;

    public void EventRelay1() => obstacleHandler?.BeginFadeout();
}
