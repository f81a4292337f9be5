/*
 * Polls two lamp handlers on each update and reduces them to one state: off when both are off, on
 * otherwise. Only a change from the last shown state reaches SetMirrorState, which swaps the two
 * meshes and passes the state on for its sound.
 */
namespace Quenmark.Game;

/// <summary>Shows a mirror bright while either of its two beams is not off.</summary>
public sealed class PropInteractiveMirrorHandler : BasePropInteractiveHandler
{
    [Designer] private Entity? m_mirrorOnMesh;
    [Designer] private Entity? m_mirrorOffMesh;
    [Designer] private PropInteractiveLightHandler? m_lightHandlerA;
    [Designer] private PropInteractiveLightHandler? m_lightHandlerB;

    private IntProp.PropState m_propState;
    /// <summary>
    /// Starts at On, so the first update changes meshes and plays audio only if both beams are off.
    /// </summary>
    private IntProp.PropState m_loggedState = IntProp.PropState.On;

    public void SetMirrorState(IntProp.PropState aState, bool aIsMuted)
    {
        if (aState is IntProp.PropState.On or IntProp.PropState.Off)
        {
            m_mirrorOnMesh?.SetActive(aState == IntProp.PropState.On);
            m_mirrorOffMesh?.SetActive(aState == IntProp.PropState.Off);
        }
        else
        {
            Log.Error("Error Setting Mirror State!");
        }

        PlayRelatedStateAudio(aState, aIsMuted);
    }

    protected override void Update()
    {
        bool isDark = PropInteractiveLightHandler.AreBothOff(m_lightHandlerA, m_lightHandlerB);
        m_propState = isDark ? IntProp.PropState.Off : IntProp.PropState.On;
        if (m_propState == m_loggedState)
            return;
        SetMirrorState(m_propState, false);
        m_loggedState = m_propState;
    }
}
