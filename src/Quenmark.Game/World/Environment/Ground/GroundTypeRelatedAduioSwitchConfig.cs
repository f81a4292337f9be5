namespace Quenmark.Game;

/// <summary>The switch that makes footsteps sound as they do on one kind of ground.</summary>
public sealed class GroundTypeRelatedAduioSwitchConfig
{
    [Designer] public GroundType m_groundType;
    [Designer] public SoundSwitch? m_relatedSwitch;
}
