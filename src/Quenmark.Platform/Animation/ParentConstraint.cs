/*
 * Moves its object to the weighted average position and rotation of its sources whenever the
 * animation runner calls Animate. It is registered only while enabled, and its pass places it
 * after clips and timelines, so it follows what they have moved.
 */
namespace Quenmark.Platform;

/// <summary>Carries its object along with the weighted pose of others, without being their child.</summary>
public sealed class ParentConstraint : Component, IAnimated
{
    [Designer] private List<ConstraintSource> m_sources = [];

    int IAnimated.Pass => 2;

    public int SourceCount => m_sources.Count;

    /// <summary>Replaces the source at an index; the index past the last adds one.</summary>
    public void SetSource(int index, Transform? source, float weight)
    {
        // Any gap before the index is filled with empty entries.
        while (m_sources.Count <= index)
            m_sources.Add(new ConstraintSource());
        m_sources[index].Source = source;
        m_sources[index].Weight = weight;
    }

    public void SetWeight(int index, float weight)
    {
        // Unlike SetSource, this adds nothing for an index past the last.
        if (index < m_sources.Count)
            m_sources[index].Weight = weight;
    }

    protected override void OnEnable() => AnimationRunner.Current.Add(this);

    protected override void OnDisable() => AnimationRunner.Current.Remove(this);

    void IAnimated.Animate()
    {
        float total = 0f;
        Vector3 position = default;
        Quaternion rotation = Quaternion.Identity;
        foreach (ConstraintSource entry in m_sources)
        {
            if (entry.Weight <= 0f || !entry.Source.IsAlive())
                continue;

            // A running average: weights 1, 1 and 2 blend by 1, 1/2 and 1/2, leaving final shares
            // of 1/4, 1/4 and 1/2. The first blend is always by 1, so the starting values do not
            // count.
            total += entry.Weight;
            position = Vector3.Lerp(position, entry.Source.Position, entry.Weight / total);
            rotation = Quaternion.Lerp(rotation, entry.Source.Rotation, entry.Weight / total);
        }

        // With nothing to follow the object stays where it is.
        if (total <= 0f)
            return;
        if (Transform.Position != position)
            Transform.Position = position;
        if (Transform.Rotation != rotation)
            Transform.Rotation = rotation;
    }
}
