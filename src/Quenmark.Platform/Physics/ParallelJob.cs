namespace Quenmark.Platform;

/// <summary>
/// A loop whose batches run on the thread pool between <see cref="Schedule"/> and <see cref="Complete"/>.
/// The job is its own work item, so running it allocates nothing.
/// </summary>
/// <param name="previous">A loop over the same indices, scheduled with this one and run to its end first.</param>
public abstract class ParallelJob(ParallelJob? previous = null) : IThreadPoolWorkItem
{
    private int m_count;
    private int m_batchSize;
    private int m_unclaimed;
    private int m_unfinished;
    private Exception? m_failure;

    public void Schedule(int count, int batchSize)
    {
        Complete();
        Arm(count, batchSize);
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Runs the batches that no worker has taken yet, and waits for the others.</summary>
    public void Complete()
    {
        Finish();
        previous?.Complete();
        if (Interlocked.Exchange(ref m_failure, null) is { } failure)
            throw new InvalidOperationException($"{GetType().Name} failed.", failure);
    }

    void IThreadPoolWorkItem.Execute() => RunBatches();

    /// <summary>Does one index. It may run on any thread, and beside any other index.</summary>
    protected abstract void Execute(int index);

    private void Arm(int count, int batchSize)
    {
        previous?.Arm(count, batchSize);
        int batches = (count + batchSize - 1) / batchSize;
        m_count = count;
        m_batchSize = batchSize;
        m_unfinished = batches;
        Volatile.Write(ref m_unclaimed, batches);
    }

    private void Finish()
    {
        RunBatches();
        var spinner = default(SpinWait);
        while (Volatile.Read(ref m_unfinished) > 0)
            spinner.SpinOnce(sleep1Threshold: -1);
    }

    private void RunBatches()
    {
        while (Volatile.Read(ref m_unclaimed) is > 0 and int left)
        {
            if (Interlocked.CompareExchange(ref m_unclaimed, left - 1, left) != left)
                continue;

            try
            {
                previous?.Finish();
                int end = Math.Min(left * m_batchSize, m_count);
                for (int i = (left - 1) * m_batchSize; i < end; i++)
                    Execute(i);
            }
            catch (Exception failure)
            {
                // Thrown on a worker it would end the process; the frame's own handler should see it instead.
                m_failure = failure;
            }

            Interlocked.Decrement(ref m_unfinished);
        }
    }
}
