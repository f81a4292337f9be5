namespace Quenmark.Game;

/// <summary>Switches the level's circuit breakers into or out of service.</summary>
public sealed class GraphNodeActiveCircuitBreaker : ActionUnit
{
    private readonly ValueInput<bool> m_isActive;

    public GraphNodeActiveCircuitBreaker()
        : base("Active", "OnActived") => m_isActive = AddValueInput<bool>("Is Active");

    protected override void Act() => WorldModel.Existing?.GetCircuitBreakerManager().SetEnable(m_isActive.Value);
}
