/*
 * Hands a level's weather to its areas and windows, then keeps the sound engine told how far the
 * character is from the open air. Start gathers the areas, doors and windows and looks the weather
 * up; PhysicsStep then sends distances at intervals and, in a weather area, sets the footstep
 * switches. The areas report the player's coming and going through SetPlayerInWeatherArea, which
 * both of those steps rely on.
 */
namespace Quenmark.Game;

/// <summary>Sets a level's weather up, and tells its sounds how near the character is to the outdoors.</summary>
public sealed class WeatherController : Component
{
    /// <summary>How far away the outdoors counts as being in a house without an entrance.</summary>
    private const float DistanceWithoutDoors = 20f;

    [Designer] private EnumWeather m_weather;
    [Designer] private Transform? m_weatherAreaParent;
    [Designer] private Transform? m_entranceDoorParent;
    [Designer] private Transform? m_windowsParent;

    private List<WeatherArea> m_weatherAreaList = [];
    private List<Vector3> m_entranceDoorPositionList = [];
    private List<Transform> m_windowsList = [];
    private WeatherData? m_currentWeatherData;
    private float m_weatherRTPCAudioUpdateCountDown;
    /// <summary>
    /// No distance is negative, so -1 makes sure that the first one measured is sent.
    /// </summary>
    private float m_lastWeatherRTPC = -1f;

    public bool IsPlayerInWeatherArea { get; private set; }

    private static AudioConfig Audio => GameManager.Instance.GetConfigManager().GetAudioConfig();

    public EnumWeather GetWeatherType() => m_weather;

    public WeatherData? GetWeatherData() => m_currentWeatherData;

    public void SetPlayerInWeatherArea(bool isInside) => IsPlayerInWeatherArea = isInside;

    protected override void Start()
    {
        // Children without a WeatherArea are passed over.
        m_weatherAreaList =
            [.. ChildrenOf(m_weatherAreaParent).Select(child => child.Entity.Get<WeatherArea>()).OfType<WeatherArea>()];
        // Doors are kept as positions, read once, so a door that moves later is still measured
        // from its old place. Windows are kept as transforms and measured where they are.
        m_entranceDoorPositionList = [.. ChildrenOf(m_entranceDoorParent).Select(door => door.Position)];
        m_windowsList = [.. ChildrenOf(m_windowsParent)];

        m_currentWeatherData = FindWeatherData();
        if (m_currentWeatherData is { } data)
        {
            m_weatherAreaList.ForEach(area => area.ApplyWeather(data));
            m_windowsList.ForEach(window => Sound.Post(data.WindowsAudioEvent, window.Entity));
        }

        // The same two conditions keep PhysicsStep from ever updating the distance, so a fixed one
        // is set here once.
        if (m_currentWeatherData == null || m_entranceDoorPositionList.Count == 0)
            Sound.SetParameter(Audio.WeatherOutdoorRTPC, DistanceWithoutDoors);
    }

    protected override void PhysicsStep()
    {
        if (WorldModel.ControlledCharacter is not { } player)
            return;
        if (m_currentWeatherData != null && m_entranceDoorPositionList.Count > 0)
            UpdateOutdoorParameter(player.Transform.Position);
        if (IsPlayerInWeatherArea)
            SetFootstepSwitches(player);
    }

    private static IReadOnlyList<Transform> ChildrenOf(Transform? parent) => parent?.Children ?? [];

    /// <summary>
    /// Falls back on the first entry, so that a level still gets some weather, and gives null only
    /// when the list is empty. m_weather itself is not changed, and footsteps go on following it.
    /// </summary>
    private WeatherData? FindWeatherData()
    {
        List<WeatherData> all = GameManager.Instance.GetConfigManager().GetCommonConfig().WeatherDatas;
        if (all.Find(data => data.Weather == m_weather) is { } match)
            return match;
        Log.Error($"Can't find weather data! Weather:{m_weather}");
        return all.FirstOrDefault();
    }

    private void UpdateOutdoorParameter(Vector3 listener)
    {
        // Counts down before measuring again, so the distances are worked out once per interval
        // and not at every physics step.
        if (m_weatherRTPCAudioUpdateCountDown > 0f)
        {
            m_weatherRTPCAudioUpdateCountDown -= Time.Delta;
            return;
        }

        m_weatherRTPCAudioUpdateCountDown = Audio.RTPCUpdateInterval;
        // In a weather area the distance starts at 0 and no door can lower it. Elsewhere the
        // nearest door wins: doors 7 and 3 away give 3.
        float distance = IsPlayerInWeatherArea ? 0f : float.MaxValue;
        foreach (Vector3 door in m_entranceDoorPositionList)
            distance = MathF.Min(distance, Vector3.Distance(door, listener));
        // Sent only when it has changed, so a character standing still causes no repeated calls.
        if (distance != m_lastWeatherRTPC)
        {
            m_lastWeatherRTPC = distance;
            Sound.SetParameter(Audio.WeatherOutdoorRTPC, distance);
        }

        // Each window gets its own distance, set on its entity, so that its sound can differ from
        // the level-wide value.
        foreach (Transform window in m_windowsList)
            Sound.SetParameter(Audio.WeatherOutdoorRTPC, Vector3.Distance(window.Position, listener), window.Entity);
    }

    private void SetFootstepSwitches(PlayerModel player)
    {
        if (Audio.m_weatherTypeRelatedAudioSwitchConfigDezev is not { } switches
            || player.Entity.GetInChildren<AnimationEventTrigger>() is not { } feet)
        {
            return;
        }

        foreach (WeatherTypeRelatedAduioSwitchConfig entry in switches.m_weatherTypeRelatedAduioSwitchConfig)
        {
            // The search does not stop at the first match, so a weather listed several times has
            // all its switches set, in list order.
            if (entry.m_enumWeather == m_weather)
                Sound.SetSwitch(entry.m_relatedSwitch, feet.Entity);
        }
    }
}
