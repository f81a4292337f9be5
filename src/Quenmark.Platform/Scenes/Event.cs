namespace Quenmark.Platform;

/// <summary>
/// Listeners called in the order in which they subscribed. They may come and go while the event is being raised;
/// one that belongs to a destroyed object is skipped, and one that throws does not keep the rest from hearing.
/// </summary>
public abstract class EventBase<TListener>
    where TListener : Delegate
{
    /// <summary>Replaced on every change, so that a raise walks the list as it was when the raise began.</summary>
    private protected TListener[] Listeners { get; private set; } = [];

    public void Add(TListener listener) => Listeners = [.. Listeners.Where(IsLive), listener];

    public void Remove(TListener listener) => Listeners = Array.FindAll(Listeners, other => !other.Equals(listener));

    public void Clear() => Listeners = [];

    private protected void Raise<TArguments>(
        TArguments arguments, Action<TListener, TArguments> call, Action<Exception>? failed = null)
    {
        foreach (TListener listener in Listeners)
        {
            try
            {
                if (IsLive(listener))
                    call(listener, arguments);
            }
            catch (Exception exception) when (failed != null)
            {
                failed(exception);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener.Target);
            }
        }
    }

    private static bool IsLive(TListener listener) => listener.Target is not SceneObject { IsDestroyed: true };
}

/// <inheritdoc/>
public sealed class Event : EventBase<Action>
{
    public void Raise() => Raise(0, static (listener, _) => listener());

    /// <summary>Hands what a listener throws to <paramref name="failed"/>, for an owner that reports it itself.</summary>
    public void Raise(Action<Exception> failed) => Raise(0, static (listener, _) => listener(), failed);
}

/// <inheritdoc/>
public class Event<T> : EventBase<Action<T>>
{
    public void Raise(T value) => Raise(value, static (listener, argument) => listener(argument));
}

/// <inheritdoc/>
public sealed class Event<T1, T2> : EventBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) =>
        Raise((first, second), static (listener, arguments) => listener(arguments.first, arguments.second));
}
