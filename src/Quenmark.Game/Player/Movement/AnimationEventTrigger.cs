/*
 * Handles a footstep event by probing the ground below the character, choosing the sound switch
 * for it and then posting the event's sound. PlayAudio drives the sequence and calls
 * TriggerGroundSwitch, which can also be called directly. The position and time of the last step
 * are kept for the debug line alone.
 */
namespace Quenmark.Game;

/// <summary>Turns the footfalls of a walk into the sound of the ground underfoot, and into ripples on water.</summary>
public sealed class AnimationEventTrigger : Component
{
    [Designer] private GroundTypeRelatedAudioSwitchConfigZurov? m_groundTypeRelatedAudioSwitchConfigDezev;
    [Designer] private LayerMask m_groundLayer;
    [Designer] private bool m_isEnableFootstepDebugView;

    private Vector3 m_lastFootstep;
    /// <summary>
    /// Negative infinity makes the last step infinitely old, so no debug line appears before the
    /// first one.
    /// </summary>
    private float m_lastFootstepTime = float.NegativeInfinity;

    /// <summary>Called by the clips' footstep events.</summary>
    public void PlayAudio(ZurovAnimationAudioEvent? eventObject)
    {
        m_lastFootstep = Transform.Position;
        m_lastFootstepTime = Time.Now;
        if (Physics.Linecast(m_lastFootstep + Vectors.Up, m_lastFootstep + Vectors.Down, out var hit, m_groundLayer)
            && hit.Entity.TryGet(out GroundDefinition? ground))
        {
            TriggerGroundSwitch(ground.GetGroundType());
            if (ground.GetGroundType() == GroundType.WaterWaveFloor)
                hit.Entity.Get<IFootstep>()?.SetFootstepPosition(hit.TextureCoordinate);
        }

        // Posted after the switch is set, so that the sound can follow the new ground. When the
        // probe finds no ground the sound is posted all the same, with the switch left as it was.
        Sound.Post(eventObject?.m_audioEvent, Entity);
    }

    public void TriggerGroundSwitch(GroundType aGroundType)
    {
        if (m_groundTypeRelatedAudioSwitchConfigDezev is not { } config)
            return;

        foreach (var entry in config.m_groundTypeRelatedAduioSwitchConfig)
        {
            // The loop does not stop at a match: if a ground type is listed twice, both switches
            // are set and the later entry comes last.
            if (entry.m_groundType == aGroundType)
                Sound.SetSwitch(entry.m_relatedSwitch, Entity);
        }
    }

    protected override void DrawDebug()
    {
        if (m_isEnableFootstepDebugView && Time.Now - m_lastFootstepTime < 1)
            DebugLines.Line(m_lastFootstep + Vectors.Up, m_lastFootstep + Vectors.Down, Color.Red);
    }
}
