namespace Quenmark.Game;

/// <summary>A sound that a prop makes on entering a state.</summary>
public sealed class PropStateRelatedAudio
{
    [Designer] public IntProp.PropState m_propState;
    [Designer] public SoundEvent? m_relatedAudio;
}
