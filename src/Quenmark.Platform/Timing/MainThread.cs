using System.Collections.Concurrent;

namespace Quenmark.Platform;

/// <summary>Brings awaits and callbacks back to the thread that runs the frames.</summary>
public sealed class MainThread : Service<MainThread>
{
    private readonly PumpedContext m_context = new();
    private readonly List<(double Due, int Frame, TaskCompletionSource Done, CancellationToken Token)> m_delays = [];

    /// <summary>Safe to post to from any thread; what is posted runs once a frame, after the routines.</summary>
    public SynchronizationContext Context => m_context;

    internal Task Delay(double seconds, CancellationToken cancellation)
    {
        var done = new TaskCompletionSource();
        m_delays.Add((Time.Real + seconds, Time.Frame, done, cancellation));
        return done.Task;
    }

    internal void Pump()
    {
        for (int i = 0; i < m_delays.Count; i++)
        {
            (double due, int frame, TaskCompletionSource done, CancellationToken token) = m_delays[i];
            if (token.IsCancellationRequested)
            {
                m_delays.RemoveAt(i--);
                done.SetCanceled(token);
            }
            else if (Time.Frame > frame && Time.Real >= due)
            {
                m_delays.RemoveAt(i--);
                done.SetResult();
            }
        }

        // What is posted meanwhile waits for the next frame, or a loop that yields would never let this one end.
        for (int left = m_context.Queue.Count; left > 0 && m_context.Queue.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private sealed class PumpedContext : SynchronizationContext
    {
        public ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Queue { get; } = new();

        public override void Post(SendOrPostCallback d, object? state) => Queue.Enqueue((d, state));
    }
}
