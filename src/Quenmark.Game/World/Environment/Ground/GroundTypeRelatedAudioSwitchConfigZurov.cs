namespace Quenmark.Game;

/// <summary>The footstep switches of every kind of ground.</summary>
public sealed class GroundTypeRelatedAudioSwitchConfigZurov : Asset
{
    [Designer] public List<GroundTypeRelatedAduioSwitchConfig> m_groundTypeRelatedAduioSwitchConfig = [];
}
