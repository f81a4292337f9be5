/*
 * Keeps a list of enabled components for each recurring hook and for Start, sorted by rank.
 * Components enter and leave the lists through SetScheduled as they are enabled and disabled, and
 * Run walks one list per round after running the waiting starts. Doomed entities queue up until
 * DestroyDoomed.
 */
namespace Quenmark.Platform;

/// <summary>Calls the components' hooks in their order, and destroys what was doomed during the frame.</summary>
internal sealed class Lifecycle : Service<Lifecycle>
{
    private static readonly Comparer<Component> s_byRank =
        Comparer<Component>.Create((a, b) => a.Rank.CompareTo(b.Rank));

    /// <summary>
    /// Indexed by the hook's number, from PhysicsStep (0) to Start (4).
    /// </summary>
    private readonly List<Component>[] m_scheduled = [[], [], [], [], []];
    private readonly List<Component> m_round = [];
    private readonly Queue<Entity> m_doomed = new();
    private long m_serial;

    public long NextSerial() => m_serial++;

    /// <summary>Brings the components under these entities in line with whether they are now active.</summary>
    public static void SyncActivity(params ReadOnlySpan<Entity> roots)
    {
        List<Component> components = ComponentsUnder(roots);
        foreach (Component component in components)
            component.CreateIfActive();

        // A second pass, so that every active component is created before the first enable hook
        // runs.
        foreach (Component component in components)
            component.SyncEnabled();
    }

    public static void DestroyNow(params ReadOnlySpan<Entity> roots)
    {
        List<Component> components = ComponentsUnder(roots);
        // Makes the subtree inactive, which is what causes SyncEnabled to run the disable hooks.
        foreach (Entity root in roots)
            root.MarkLeaving();

        foreach (Component component in components)
            component.SyncEnabled();

        foreach (Component component in components)
            component.CallDestroyHook();

        // Comes last because CallDestroyHook skips components already marked destroyed.
        foreach (Entity root in roots)
            root.MarkDestroyed();
    }

    public void SetScheduled(Component component, bool isScheduled)
    {
        foreach (Hook hook in component.Class.Hooks)
        {
            if (hook == Hook.Start && component.HasStarted)
                continue;

            List<Component> list = m_scheduled[(int)hook];
            // A miss gives the complement of the insertion point: rank 7 among 2, 5, 9 gives ~2
            // and goes in at index 2.
            int index = list.BinarySearch(component, s_byRank);
            if (isScheduled && index < 0)
                list.Insert(~index, component);
            else if (!isScheduled && index >= 0)
                list.RemoveAt(index);
        }
    }

    public void RunStarts()
    {
        List<Component> waiting = m_scheduled[(int)Hook.Start];
        while (waiting.Count > 0)
        {
            Component component = waiting[0];
            // Removed and marked before the call, so a Start that toggles its own component cannot
            // queue it again. Components enabled by a Start join this same loop.
            waiting.RemoveAt(0);
            component.HasStarted = true;
            component.Call(Hook.Start);
        }
    }

    public void Run(Hook hook)
    {
        RunStarts();

        // Whatever is enabled during the round joins the next one, after its start.
        m_round.AddRange(m_scheduled[(int)hook]);
        foreach (Component component in m_round)
        {
            // An earlier hook in the round may have disabled or destroyed it.
            if (component.IsActiveAndEnabled)
                component.Call(hook);
        }

        m_round.Clear();
    }

    public void NotifyQuit() => ComponentsUnder([.. Scenes.Roots]).ForEach(component => component.Call(Hook.OnQuit));

    public void Doom(Entity entity) => m_doomed.Enqueue(entity);

    public void DestroyDoomed()
    {
        // Entities doomed by a destroy hook are handled in this loop too; one doomed twice, or
        // already gone with its parent, is skipped.
        while (m_doomed.TryDequeue(out Entity? entity))
        {
            if (!entity.IsDestroyed)
                DestroyNow(entity);
        }
    }

    private static List<Component> ComponentsUnder(ReadOnlySpan<Entity> roots)
    {
        var components = new List<Component>();
        foreach (Entity root in roots)
            root.CollectInChildren(components, includeInactive: true);

        components.Sort(s_byRank);
        return components;
    }
}
