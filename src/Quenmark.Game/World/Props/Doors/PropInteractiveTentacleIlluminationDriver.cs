namespace Quenmark.Game;

/// <summary>Dissolves a free-standing tentacle while a light reaches the hider on this object.</summary>
public sealed class PropInteractiveTentacleIlluminationDriver : Component
{
    private FogOfWarHider? hider;
    private PropInteractiveTentacleHandler? tentacleHandler;

    protected override void OnEnable()
    {
        hider = Get<FogOfWarHider>();
        tentacleHandler = Entity.GetInParent<PropInteractiveTentacleHandler>();
    }

    protected override void LateUpdate()
    {
        if (tentacleHandler is { IsActiveAndEnabled: true })
            tentacleHandler.SetDissolveState(hider is { IsActiveAndEnabled: true, NumObservers: > 0 });
    }
}
