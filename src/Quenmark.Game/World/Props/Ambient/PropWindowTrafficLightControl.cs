namespace Quenmark.Game;

/// <summary>Slides a car's light along the road outside.</summary>
public sealed class PropWindowTrafficLightControl : Component
{
    /// <summary>From 0 at the road's start to 1 at its end.</summary>
    [Designer] public float position;

    [Designer] private Transform? m_lightPos;
    [Designer] private Transform? m_from;
    [Designer] private Transform? m_to;

    protected override void Update()
    {
        if (m_from != null && m_to != null)
            m_lightPos?.Position = Vectors.Lerp(m_from.Position, m_to.Position, position);
    }
}
