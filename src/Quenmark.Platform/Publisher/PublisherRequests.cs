/*
 * Queues requests until AnswerDue, run by PublisherService in the input stage, finds them due. The
 * work and its callbacks run there, not in Send, so they see the state of that later frame. The
 * queued closure turns the fault and any expected exception into a call of either done or failed.
 */
namespace Quenmark.Platform;

/// <summary>Holds requests back as a remote service would, and applies the fault chosen for each.</summary>
internal sealed class PublisherRequests(Func<PublisherCall, PublisherFault> chooseFault)
{
    // The first scene needs a few frames to show its panels and listen; no answer may overtake it.
    private const int LeastFrames = 4;
    private const double LateSeconds = 30;

    private readonly List<Request> m_waiting = [];

    public Task<T> Send<T>(PublisherCall call, Func<PublisherFault, T> work)
    {
        var answer = new TaskCompletionSource<T>();
        Send(call, work, answer.SetResult, answer.SetException);
        return answer.Task;
    }

    public void Send<T>(PublisherCall call, Func<PublisherFault, T> work, Action<T> done, Action<Exception> failed)
    {
        // A request sent in frame 10 is first looked at in frame 14.
        m_waiting.Add(new Request(call, Time.Frame + LeastFrames, fault =>
        {
            T result;
            try
            {
                if (fault == PublisherFault.Fail)
                    throw new PublisherException("The service could not be reached.");
                result = work(fault);
                // Thrown after the work, whose effects therefore remain although the caller hears
                // of a failure.
                if (fault == PublisherFault.LoseAnswer)
                    throw new PublisherException("The connection was lost.");
            }
            catch (Exception error) when (error is PublisherException or IOException or UnauthorizedAccessException)
            {
                failed(error);
                return;
            }

            // Kept outside the try, so an exception from done is not also reported through failed.
            done(result);
        }));
    }

    public void AnswerDue()
    {
        for (var i = 0; i < m_waiting.Count; i++)
        {
            var request = m_waiting[i];
            if (Time.Frame < request.Frame)
                continue;

            // The fault is chosen once and kept; a late answer's 30 seconds count from here.
            if (request.Fault is null)
            {
                request.Fault = chooseFault(request.Call);
                request.NotBefore = Time.UnscaledNow + (request.Fault == PublisherFault.Late ? LateSeconds : 0);
            }

            if (Time.UnscaledNow < request.NotBefore)
                continue;

            // Removed before answering, so a callback that throws cannot get it answered twice.
            // Stepping back keeps the loop from skipping the next request.
            m_waiting.RemoveAt(i--);
            if (request.Fault != PublisherFault.Hang)
                request.Answer(request.Fault.Value);
        }
    }

    private sealed record Request(PublisherCall Call, long Frame, Action<PublisherFault> Answer)
    {
        public PublisherFault? Fault { get; set; }

        public double NotBefore { get; set; }
    }
}
