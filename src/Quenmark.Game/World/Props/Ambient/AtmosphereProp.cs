/*
 * Sends the distance between this object and the controlled character as a sound parameter on its
 * entity, spaced by the interval from the audio config.
 */
namespace Quenmark.Game;

/// <summary>Tells the sounds of its object how far away the controlled character is.</summary>
public sealed class AtmosphereProp : Component
{
    [Designer] private SoundParameter? m_rtpcPlayerDistance;

    private float m_rtpcCountDown;

    protected override void PhysicsStep()
    {
        if (WorldModel.ControlledCharacter is not { } player)
            return;
        // The countdown starts at zero, so the first step with a character sends at once.
        if (m_rtpcCountDown > 0f)
        {
            m_rtpcCountDown -= Time.Delta;
            return;
        }

        m_rtpcCountDown = GameManager.Instance.GetConfigManager().GetAudioConfig().RTPCUpdateInterval;
        Sound.SetParameter(
            m_rtpcPlayerDistance, Vector3.Distance(Transform.Position, player.Transform.Position), Entity);
    }
}
