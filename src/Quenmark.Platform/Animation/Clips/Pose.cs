namespace Quenmark.Platform;

/// <summary>Every property that one player drives: gathers a frame's values, then writes them together.</summary>
internal sealed class Pose
{
    private readonly Dictionary<(Entity, string), AnimatedProperty?> m_byName = [];
    private readonly List<AnimatedProperty> m_properties = [];

    /// <summary>The property, shared by all tracks that key it; null when the object has none such.</summary>
    public AnimatedProperty? Bind(Entity entity, string name)
    {
        if (m_byName.TryGetValue((entity, name), out AnimatedProperty? property))
            return property;

        property = AnimatedProperty.Find(entity, name);
        m_byName[(entity, name)] = property;
        if (property != null)
            m_properties.Add(property);
        return property;
    }

    /// <summary>Starts a frame from the rest pose.</summary>
    public void Begin()
    {
        foreach (AnimatedProperty property in m_properties)
            property.Value = property.Rest;
    }

    /// <summary>Remembers the values gathered so far as the start of a cross-fade.</summary>
    public void Mark()
    {
        foreach (AnimatedProperty property in m_properties)
            property.Marked = property.Value;
    }

    /// <summary>Keeps only this share of the way from the marked values to the gathered ones.</summary>
    public void FadeFromMark(float share)
    {
        share = Maths.Smooth(share);
        foreach (AnimatedProperty property in m_properties)
            property.Value = Vector4.Lerp(property.Marked, property.Value, share);
    }

    public void Write()
    {
        for (int i = 0; i < m_properties.Count; i++)
            m_properties[i].Write();
    }

    public void Revert()
    {
        Begin();
        Write();
    }
}
