/*
 * Keeps the routines in a list and resumes them in two passes, one after a physics step and one
 * after the update. Ended routines stay listed, doing nothing, until the update pass removes them.
 */
namespace Quenmark.Platform;

/// <summary>Resumes the running routines in the order in which they were started.</summary>
internal sealed class RoutineRunner : Service<RoutineRunner>
{
    private readonly List<Routine> m_routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.Entity.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        // Listed before its first piece runs, so a StopAll made by that piece reaches it.
        m_routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (Routine routine in m_routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void ResumeAfterPhysicsStep() => Resume(isPhysicsStep: true);

    public void ResumeAfterUpdate()
    {
        Resume(isPhysicsStep: false);
        m_routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume(bool isPhysicsStep)
    {
        // Indexed because a resumed routine may start another, and adding to the list would break
        // a foreach.
        for (int i = 0; i < m_routines.Count; i++)
            m_routines[i].Resume(isPhysicsStep);
    }
}
