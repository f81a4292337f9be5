namespace Quenmark.Platform;

/// <summary>Knows which character is in which trigger volume, and tells the volumes after each physics step.</summary>
internal sealed class TriggerTracker
{
    private readonly List<CharacterBody> m_bodies = [];
    private readonly List<ColliderProxy> m_near = [];
    private List<Contact> m_contacts = [];
    private List<Contact> m_previous = [];

    public void Add(CharacterBody body) => m_bodies.Add(body);

    public void Remove(CharacterBody body) => m_bodies.Remove(body);

    public void Step(PhysicsWorld world)
    {
        (m_previous, m_contacts) = (m_contacts, m_previous);
        m_contacts.Clear();
        foreach (var body in m_bodies)
        {
            var capsule = body.Solid;
            world.Gather(capsule.Center, capsule.Extents, LayerMask.All, m_near);
            foreach (var volume in m_near)
            {
                if (volume.Collider.IsTrigger && volume != body.Proxy && volume.Solid.Distance(capsule, out _) <= 0)
                    m_contacts.Add(new Contact(volume, body.Proxy!));
            }
        }

        // Exits first, so that stepping from one volume into its neighbour ends inside the neighbour.
        foreach (var contact in m_previous)
        {
            if (!m_contacts.Contains(contact))
                contact.Tell(TriggerPhase.Exit);
        }

        foreach (var contact in m_contacts)
        {
            if (!m_previous.Contains(contact))
                contact.Tell(TriggerPhase.Enter);

            contact.Tell(TriggerPhase.Stay);
        }
    }

    // A collider gets a new proxy each time it is enabled, so a contact does not outlive the disabling of either side.
    private readonly record struct Contact(ColliderProxy Volume, ColliderProxy Body)
    {
        private bool IsLive => Volume.Collider.Proxy == Volume && Body.Collider.Proxy == Body;

        public void Tell(TriggerPhase phase)
        {
            var components = Volume.Collider.Entity.Components;
            for (int i = 0; i < components.Count && IsLive; i++)
                components[i].CallTriggerHook(phase, Body.Collider);
        }
    }
}
