/*
 * Keeps the last value set for each state, switch and parameter, in one global store and one store
 * per entity. States live only in the global store and switches only on entities, while a
 * parameter can be in either.
 */
using System.Runtime.CompilerServices;

namespace Quenmark.Platform;

/// <summary>
/// The values that steer sounds: global states and parameters, and each object's switches and parameters.
/// </summary>
internal sealed class SoundControls
{
    private readonly Values m_global = new();
    /// <summary>
    /// The table holds its keys weakly, so stored values do not keep an entity in memory.
    /// </summary>
    private readonly ConditionalWeakTable<Entity, Values> m_bySource = [];

    public string? GetState(string group) => m_global.Choices.GetValueOrDefault(group);

    public void SetState(SoundState state) => m_global.Choices[state.Group] = state.Value;

    /// <summary>
    /// Null, for no source or a group never set on it, makes SoundEvent.CaseFor fall back to the
    /// "default" case.
    /// </summary>
    public string? GetSwitch(string group, Entity? source) =>
        source is not null && m_bySource.TryGetValue(source, out var values)
            ? values.Choices.GetValueOrDefault(group)
            : null;

    public void SetSwitch(SoundSwitch choice, Entity source) =>
        m_bySource.GetOrCreateValue(source).Choices[choice.Group] = choice.Value;

    /// <summary>The source's own value, else the global one, else null.</summary>
    public float? GetParameter(SoundParameter parameter, Entity? source)
    {
        if (source is not null && m_bySource.TryGetValue(source, out var values)
            && values.Numbers.TryGetValue(parameter.Name, out var own))
            return own;
        return m_global.Numbers.TryGetValue(parameter.Name, out var value) ? value : null;
    }

    public void SetParameter(SoundParameter parameter, float value, Entity? source) =>
        (source is null ? m_global : m_bySource.GetOrCreateValue(source)).Numbers[parameter.Name] = value;

    private sealed class Values
    {
        /// <summary>
        /// Keyed by group, so a new value replaces the group's earlier one.
        /// </summary>
        public Dictionary<string, string> Choices { get; } = [];

        public Dictionary<string, float> Numbers { get; } = [];
    }
}
