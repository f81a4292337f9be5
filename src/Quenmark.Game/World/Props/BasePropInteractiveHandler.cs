namespace Quenmark.Game;

/// <summary>Base of the handlers that sound their prop's states.</summary>
public abstract class BasePropInteractiveHandler : Component
{
    [Designer] private List<PropStateRelatedAudio> m_lightStateRelaltedAudio = [];

    private bool m_isMuted;

    /// <summary>Silences the next state sound, however long that takes to come.</summary>
    public void SetIsMutedOnce(bool aIsMuted) => m_isMuted = aIsMuted;

    public void PlayRelatedStateAudio(IntProp.PropState aState)
    {
        if (m_isMuted)
        {
            m_isMuted = false;
            return;
        }

        foreach (PropStateRelatedAudio audio in m_lightStateRelaltedAudio)
        {
            if (audio.m_propState == aState)
                Sound.Post(audio.m_relatedAudio, Entity);
        }
    }

    protected void PlayRelatedStateAudio(IntProp.PropState state, bool isMuted)
    {
        SetIsMutedOnce(isMuted);
        PlayRelatedStateAudio(state);
    }
}
