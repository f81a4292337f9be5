using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Quenmark.Platform;

/// <summary>State that lives for one run of the game. See <see cref="Service{T}"/>.</summary>
public abstract class Service
{
    /// <summary>Called at every stage of every frame once the service exists.</summary>
    protected internal virtual void OnStage(FrameStage stage)
    {
    }

    /// <summary>Called when the run ends, after every object has been destroyed.</summary>
    protected internal virtual void OnShutdown()
    {
    }

    internal abstract void Forget();
}

/// <summary>A service made on first use and dropped with the run, so that a process can boot a fresh game.</summary>
public abstract class Service<T> : Service
    where T : Service<T>, new()
{
    private static T? s_current;

    public static T Current => s_current ?? Create();

    /// <summary>The service if this run has made it already; for a shutdown that must not make one.</summary>
    internal static T? IfMade => s_current;

    internal override void Forget() => s_current = null;

    private static T Create()
    {
        Engine engine = Engine.Current;
        try
        {
            s_current = new T();
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } cause)
        {
            // A constructor's refusal, such as a missing content folder, reaches the host as it was thrown.
            ExceptionDispatchInfo.Throw(cause);
        }

        engine.Add(s_current);
        return s_current;
    }
}
