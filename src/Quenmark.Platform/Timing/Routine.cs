/*
 * Drives a stack of iterators whose top is the sequence now running. Begin runs the body to its
 * first wait; each later Resume tests that wait and, once it is over, lets Advance run on to the
 * next. An empty stack means the routine has ended, whether it finished, was stopped or threw.
 */
namespace Quenmark.Platform;

/// <summary>A sequence that runs a piece at a time over many frames. Start one with <c>StartRoutine</c>.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> m_stack = new();
    private Wait m_wait;
    private double m_due;
    private int m_waitFrame;
    private long m_waitStep;

    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        m_stack.Push(body);
    }

    public bool IsRunning => m_stack.Count > 0;

    internal Component Owner { get; }

    /// <summary>Ends the routine and those nested in it where they stand; their finally blocks do not run.</summary>
    public void Stop() => m_stack.Clear();

    internal void Resume(bool isPhysicsStep)
    {
        try
        {
            // Physics waits are tested only in the physics pass and the other kinds only in the
            // update pass.
            if (IsRunning && (m_wait.Kind == Wait.Kinds.PhysicsStep) == isPhysicsStep && IsWaitOver())
                Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Begin()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Advance()
    {
        // A nested body starts in the same call that yields it, and when it ends its parent goes
        // on at once, without a frame between.
        while (m_stack.TryPeek(out IEnumerator<Wait>? body))
        {
            bool hasYielded = body.MoveNext();
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and Pop would throw.
            if (!IsRunning)
                return;

            if (!hasYielded)
                m_stack.Pop();
            else if (body.Current.Kind == Wait.Kinds.Nested)
                m_stack.Push(body.Current.Nested!);
            else if (!BeginWait(body.Current))
                return;
        }
    }

    /// <summary>Answers whether there is nothing to wait for.</summary>
    private bool BeginWait(Wait wait)
    {
        m_wait = wait;
        m_waitFrame = Time.Frame;
        m_waitStep = Time.StepCount;
        // Half a second begun at 2.0 is due at 2.5, and the small tolerance in IsWaitOver lets a
        // clock at 2.4999995 pass.
        m_due = wait.Length + (wait.Kind == Wait.Kinds.RealSeconds ? Time.Real : Time.NowExact);
        return IsWaitOver();
    }

    private bool IsWaitOver() => m_wait.Kind switch
    {
        Wait.Kinds.PhysicsStep => Time.StepCount > m_waitStep,
        Wait.Kinds.Seconds => Time.Frame > m_waitFrame && Time.NowExact >= m_due - 1e-6,
        Wait.Kinds.RealSeconds => Time.Frame > m_waitFrame && Time.Real >= m_due - 1e-6,
        _ => Time.Frame > m_waitFrame,
    };

    private void Fail(Exception exception)
    {
        // An exception in a nested body ends the parents too; they get no chance to catch it.
        Stop();
        Log.Exception(exception, Owner);
    }
}
