/*
 * Wraps an action map and connects receivers to it. Wiring pairs each action with the receiver's
 * handler, and both adding and removing walk those pairs. m_receivers records who is connected,
 * which prevents double registration and lets SetCallbacks disconnect everyone.
 */
namespace Quenmark.Game;

/// <summary>Typed access to one action map, and the receivers that listen to all of its actions.</summary>
public abstract class ActionMapView<TReceiver>(InputActionMap map)
    where TReceiver : class
{
    private readonly List<TReceiver> m_receivers = [];

    public bool enabled => map.Enabled;

    public static implicit operator InputActionMap(ActionMapView<TReceiver> view) => view.Get();

    public InputActionMap Get() => map;

    public void Enable() => map.Enable();

    public void Disable() => map.Disable();

    public void AddCallbacks(TReceiver? instance)
    {
        // A receiver added twice would hear each event twice.
        if (instance is null || m_receivers.Contains(instance))
            return;

        m_receivers.Add(instance);
        foreach (var (listeners, handler) in Wiring(instance))
            listeners.Add(handler);
    }

    public void RemoveCallbacks(TReceiver instance)
    {
        if (m_receivers.Remove(instance))
            UnregisterCallbacks(instance);
    }

    /// <summary>Makes this the only receiver.</summary>
    public void SetCallbacks(TReceiver? instance)
    {
        m_receivers.ForEach(UnregisterCallbacks);
        m_receivers.Clear();
        AddCallbacks(instance);
    }

    /// <summary>The receiver's methods in the order of the map's actions.</summary>
    protected abstract Action<InputContext>[] HandlersOf(TReceiver receiver);

    private void UnregisterCallbacks(TReceiver instance)
    {
        // The handlers are built anew here, so removal relies on delegates for the same receiver
        // and method being equal. HandlersOf must therefore return the same methods each time.
        foreach (var (listeners, handler) in Wiring(instance))
            listeners.Remove(handler);
    }

    private IEnumerable<(Event<InputContext>, Action<InputContext>)> Wiring(TReceiver receiver)
    {
        // Pairs by position and stops at the shorter list: a handler out of order answers the
        // wrong action, and a missing last one leaves its action unheard.
        foreach (var (action, handler) in map.Actions.Zip(HandlersOf(receiver)))
        {
            yield return (action.Started, handler);
            yield return (action.Performed, handler);
            yield return (action.Canceled, handler);
        }
    }
}
