namespace Quenmark.Game;

/// <summary>A handle that a switch's secondary action turns.</summary>
public abstract class GenericHandler : Component
{
    [Designer] private SoundEvent? m_turnAudio;

    /// <summary>Answers whether the handle acted; its sound plays either way.</summary>
    public bool TriggerHandler()
    {
        Sound.Post(m_turnAudio, Entity);
        return OnTriggerHandler();
    }

    public abstract bool OnTriggerHandler();
}
