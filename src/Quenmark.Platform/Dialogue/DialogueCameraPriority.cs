namespace Quenmark.Platform;

/// <summary>Raises a virtual camera's priority for the length of the conversations that its object starts.</summary>
public sealed class DialogueCameraPriority : Component, IConversationListener
{
    [Designer(IsMain = true)] private VirtualCamera? m_camera;
    [Designer] private int m_priority = 100;

    private int? m_formerPriority;

    public void OnConversationStarted(Transform? actor)
    {
        if (!Enabled || !m_camera.IsAlive())
            return;

        m_formerPriority = m_camera.Priority;
        m_camera.Priority = m_priority;
    }

    public void OnConversationEnded(Transform? actor)
    {
        if (m_formerPriority is { } priority && m_camera.IsAlive())
            m_camera.Priority = priority;
        m_formerPriority = null;
    }
}
