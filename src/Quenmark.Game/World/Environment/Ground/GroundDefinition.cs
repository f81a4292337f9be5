namespace Quenmark.Game;

/// <summary>Says what the walkable collider on its object is made of.</summary>
public sealed class GroundDefinition : Component
{
    [Designer] private GroundType m_groundType;

    public GroundType GetGroundType() => m_groundType;
}
