/*
 * Keeps the lights that are highlighted for switching and works out what their breaker's load
 * would be if they were all toggled. GenericReceiver adds and removes them as its outline count
 * starts and ends. Disabling it makes the forecast NoLoad and also stops CircuitBreaker from
 * putting its lights out.
 */
namespace Quenmark.Game;

/// <summary>Says whether the level's breakers may trip, and predicts the load after the switch at hand.</summary>
public sealed class CircuitBreakerManager
{
    public const int NoLoad = -1;
    public const int Safe = 0;
    public const int NearLimit = 1;
    public const int WouldTrip = 2;

    private readonly List<ReceiverLight> m_prepareToInteractLightList = [];
    private bool m_isEnable = true;

    public bool IsEnable() => m_isEnable;

    public void SetEnable(bool isEnable)
    {
        m_isEnable = isEnable;
        WorldModel.Existing?.GetEventCenter().m_onCircuitBreakerStateChangeEvent.Raise();
    }

    public void AddPrepareToInteractReceiver(GenericReceiver receiver)
    {
        if (receiver is ReceiverLight light
            && light.GetMyCircuitBreaker() != null
            && !m_prepareToInteractLightList.Contains(light))
            m_prepareToInteractLightList.Add(light);
    }

    public void RemovePrepareToInteractReceiver(GenericReceiver receiver)
    {
        if (receiver is ReceiverLight light)
            m_prepareToInteractLightList.Remove(light);
    }

    /// <summary>Answers one of the four constants, for the load after the pending toggle.</summary>
    public int GetCurrentCircuitBreakState(out int turnedOnLightsCount, out int numOfLightsRequiredToTrip)
    {
        turnedOnLightsCount = numOfLightsRequiredToTrip = 0;
        if (!m_isEnable
            || m_prepareToInteractLightList is not [var first, ..]
            || first.GetMyCircuitBreaker() is not { } breaker)
            return NoLoad;

        // The out value stays at the present count; only load carries the forecast.
        int load = turnedOnLightsCount = breaker.GetNumOfTurnedOnLights();
        numOfLightsRequiredToTrip = breaker.GetNumOfLightsRequiredToTrip();
        // A lit lamp would go out and an unlit one come on: with 9 lit, one unlit pending lamp
        // gives 10, one lit lamp gives 8.
        foreach (ReceiverLight light in m_prepareToInteractLightList)
            load += light.IsEnabled() ? -1 : 1;

        int margin = GameManager.Instance.GetConfigManager().GetCommonConfig().CircuitBreakTripWarningCount;
        // With a limit of 10 and a margin of 2, a load of 10 would trip, 8 or 9 is near, and 7 is
        // safe.
        return load >= numOfLightsRequiredToTrip ? WouldTrip
            : load + margin >= numOfLightsRequiredToTrip ? NearLimit
            : Safe;
    }
}
