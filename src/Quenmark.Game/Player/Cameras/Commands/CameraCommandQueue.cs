/*
 * Keeps at most one camera command active and parks others in a list ordered by priority. Submit
 * compares a new command with the active one, then drops it, parks it or starts it. StartCommand
 * hands RunCommand to the runner as a routine, and when the command's steps run out, that routine
 * starts the first pending command, so the queue drains itself. The methods share m_activeCommand:
 * RunCommand compares it with its own command to learn whether it has been replaced.
 */
namespace Quenmark.Game;

/// <summary>Runs one camera command at a time, and decides whether a new one is dropped, waits or takes over.</summary>
public sealed class CameraCommandQueue(Component runner)
{
    private readonly LinkedList<CameraCommand> m_pendingCommands = new();
    private readonly Component m_runner = runner;
    private CameraCommand? m_activeCommand;
    private Routine? m_activeCoroutine;

    public bool HasActiveCommand => m_activeCommand != null;

    public CameraCommandPriority? ActivePriority => m_activeCommand?.GetPriority();

    public string? ActiveCommandType => m_activeCommand?.GetType().Name;

    public IEnumerable<string> PendingCommandTypes => m_pendingCommands.Select(command => command.GetType().Name);

    public int PendingCount => m_pendingCommands.Count;

    /// <summary>False only when the command was dropped because another runs.</summary>
    public bool Submit(CameraCommand command, ICameraCommandContext context)
    {
        // This comes before the busy test, so even a command that is then dropped removes the
        // pending ones it supersedes.
        RemoveSupersededPendingCommands(command);
        if (m_activeCommand is { } active)
        {
            if (command.IsIgnoreIfBusy())
                return false;

            // A dialogue adjustment (0) against an active BlendToView (1) gives -1 and waits. At 0
            // the new command itself says whether it waits or replaces, and above 0 it takes over.
            int lead = command.GetPriority() - active.GetPriority();
            if (lead < 0 || (lead == 0 && command.ShouldQueueBehind(active)))
            {
                InsertByPriority(command);
                return true;
            }

            InterruptActive(context);
            // Only an outranked command comes back; one replaced by an equal is gone. It goes to
            // the front to be the next to run, and its Execute then starts again from the
            // beginning.
            if (lead > 0)
                m_pendingCommands.AddFirst(active);
        }

        StartCommand(command, context);
        return true;
    }

    /// <summary>
    /// Unlike a takeover, this does not call OnInterrupted on the running command.
    /// </summary>
    public void ClearAll()
    {
        StopActive();
        m_pendingCommands.Clear();
    }

    public bool ContainsCommand<T>()
        where T : CameraCommand => ContainsCommand<T>(static _ => true);

    public bool ContainsCommand<T>(Predicate<T> match)
        where T : CameraCommand => ContainsCommand<T, Predicate<T>>(match, static (command, test) => test(command));

    /// <summary>The form for per-frame callers, whose test would otherwise have to capture its argument.</summary>
    public bool ContainsCommand<T, TArgument>(TArgument argument, Func<T, TArgument, bool> match)
        where T : CameraCommand
    {
        if (m_activeCommand is T active && match(active, argument))
            return true;

        foreach (CameraCommand command in m_pendingCommands)
        {
            if (command is T pending && match(pending, argument))
                return true;
        }

        return false;
    }

    public bool ContainsDialogueDistanceAdjustmentCommand(VirtualCameraDialogueDistanceAdjuster adjuster) =>
        ContainsCommand<DialogueDistanceAdjustmentCommand, VirtualCameraDialogueDistanceAdjuster>(
            adjuster, static (command, target) => command.TargetsAdjuster(target));

    private void RemoveSupersededPendingCommands(CameraCommand command)
    {
        for (LinkedListNode<CameraCommand>? node = m_pendingCommands.First, next; node != null; node = next)
        {
            // Read before the removal, which detaches the node and clears its Next.
            next = node.Next;
            if (command.SupersedesPendingCommand(node.Value))
                m_pendingCommands.Remove(node);
        }
    }

    private void InsertByPriority(CameraCommand command)
    {
        LinkedListNode<CameraCommand>? lower = m_pendingCommands.First;
        // Equal priorities are passed over, so they run in order of arrival. With 2 and 0 pending,
        // a 1 lands between them and another 0 goes last.
        while (lower != null && lower.Value.GetPriority() >= command.GetPriority())
            lower = lower.Next;

        if (lower == null)
            m_pendingCommands.AddLast(command);
        else
            m_pendingCommands.AddBefore(lower, command);
    }

    private void InterruptActive(ICameraCommandContext context)
    {
        CameraCommand? interrupted = m_activeCommand;
        // The active fields are cleared first, so OnInterrupted finds the queue with no active
        // command.
        StopActive();
        interrupted?.OnInterrupted(context);
    }

    private void StopActive()
    {
        m_activeCoroutine?.Stop();
        m_activeCoroutine = null;
        m_activeCommand = null;
    }

    private void StartCommand(CameraCommand command, ICameraCommandContext context)
    {
        if (!m_runner.Entity.ActiveInHierarchy)
            return;

        // Set before the routine starts, because RunCommand takes no step unless this is its own
        // command.
        m_activeCommand = command;
        Routine routine = m_runner.StartRoutine(RunCommand(command, context));

        // A command may finish inside its start, and the next one be running already.
        if (m_activeCommand == command)
            m_activeCoroutine = routine;
    }

    private IEnumerator<Wait> RunCommand(CameraCommand command, ICameraCommandContext context)
    {
        IEnumerator<Wait> steps = command.Execute(context);
        while (m_activeCommand == command && steps.MoveNext())
            yield return steps.Current;

        // A replaced command leaves the fields alone, since they may already belong to its
        // successor.
        if (m_activeCommand != command)
            yield break;

        // Cleared before the next start; doing it afterwards would wipe out the command just
        // started.
        m_activeCommand = null;
        m_activeCoroutine = null;
        if (m_pendingCommands.First?.Value is { } next)
        {
            m_pendingCommands.RemoveFirst();
            StartCommand(next, context);
        }
    }
}
