/*
 * Counts the lit lamps among the connected lights whenever one of them reports a change, and puts
 * them all out once the count reaches the limit. After game data loads, it gathers the lights,
 * hands itself to each, and takes a first count a frame later. From then on the lights drive it
 * through LightStateChange, which may start the Trip routine. m_isTripping blocks further reports
 * until that routine ends.
 */
namespace Quenmark.Game;

/// <summary>Puts all its lights out when too many of them are on. It needs no resetting.</summary>
public sealed class CircuitBreaker : Component
{
    [Designer] private int m_numOfLightsRequiredToTrip = 100;
    [Designer] private bool m_isAutoFindAllLightsInChildren = true;
    [Designer] private ReceiverCollection m_connectedLights = new();

    private bool m_isTripping;
    private int m_numOfTurnedOnLights;

    /// <summary>Raised when it has put its lights out.</summary>
    public Event Tripped { get; } = new();

    public bool IsTripping() => m_isTripping;

    public int GetNumOfTurnedOnLights() => m_numOfTurnedOnLights;

    public int GetNumOfLightsRequiredToTrip() => m_numOfLightsRequiredToTrip;

    public void LightStateChange(ReceiverLight light)
    {
        // Each light that Trip puts out reports back here, and the flag keeps those reports from
        // starting a recount or a second trip.
        if (m_isTripping || !m_connectedLights.Value.Contains(light))
            return;

        // Counted afresh rather than stepped up or down, so repeated reports and dead entries
        // cannot skew it.
        m_numOfTurnedOnLights = m_connectedLights.Value.Count(static each => each.IsAlive() && each.IsEnabled());
        if (m_numOfTurnedOnLights >= m_numOfLightsRequiredToTrip)
        {
            m_isTripping = true;
            StartRoutine(Trip());
        }

        Announce();
    }

    protected override void OnCreate() =>
        GameManager.Instance.GetDataPersistenceManager().RegisterOnGameDataLoadedCallback(OnGameDataLoaded);

    private static void Announce() => WorldModel.Existing?.GetEventCenter().m_onCircuitBreakerStateChangeEvent.Raise();

    private void OnGameDataLoaded()
    {
        // The callback can arrive after this component is gone.
        if (IsDestroyed)
            return;

        if (m_isAutoFindAllLightsInChildren)
            m_connectedLights.Value = Entity.GetAllInChildren<ReceiverLight>();

        foreach (ReceiverLight light in m_connectedLights)
            light.OrNull()?.SetCircuitBreaker(this);

        StartRoutine(Initialze());
    }

    private IEnumerator<Wait> Initialze()
    {
        // One report is enough, since the count covers the whole list; an empty list gets none.
        yield return Wait.NextFrame;
        if (m_connectedLights.Value is [var first, ..])
            LightStateChange(first);
    }

    private IEnumerator<Wait> Trip()
    {
        if (WorldModel.Existing?.GetCircuitBreakerManager().IsEnable() ?? false)
        {
            // The switch that overloaded the circuit gets to finish with its other receivers first.
            yield return Wait.NextFrame;
            foreach (ReceiverLight light in m_connectedLights)
                light.OrNull()?.Trip();

            m_numOfTurnedOnLights = 0;
            Tripped.Raise();
            Announce();
        }

        m_isTripping = false;
    }
}
