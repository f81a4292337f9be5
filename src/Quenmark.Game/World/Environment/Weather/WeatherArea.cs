/*
 * Holds the weather effect for one box of open sky and tells the level's WeatherController when
 * the player enters or leaves it. OnCreate sees to the trigger box, and ApplyWeather fills the
 * same area with the effect it is given.
 */
namespace Quenmark.Game;

/// <summary>A box under the open sky: the weather falls in it, and a character in it is outdoors.</summary>
public sealed class WeatherArea : Component
{
    [Designer] private Vector3 m_areaSize;

    /// <summary>What the drops land on.</summary>
    [Designer] private List<Collider> m_rippleTriggerList = [];

    [Designer] private bool m_isWeatherAreaSameWithTriggerArea = true;

    private Entity? m_weatherEffect;

    public void ApplyWeather(WeatherData data)
    {
        // The old effect goes first, so applying weather again does not pile effects up. Weather
        // without an effect of its own leaves the area empty.
        m_weatherEffect?.Destroy();
        m_weatherEffect = data.WeatherEffect?.Instantiate(Transform);
        m_weatherEffect?.Transform.LocalPosition = Vector3.Zero;
        m_weatherEffect?.Get<WeatherEffect>()?.Initialize(m_areaSize, m_rippleTriggerList);
    }

    protected override void OnCreate()
    {
        // A missing box is added as a trigger of the area's size. One already there is resized
        // only if the flag asks for it, so a trigger may differ from the area the weather falls
        // in.
        if (Get<BoxCollider>() is not { } box)
            Entity.Add(new BoxCollider { Size = m_areaSize, IsTrigger = true });
        else if (m_isWeatherAreaSameWithTriggerArea)
            box.Size = m_areaSize;
    }

    protected override void OnTriggerEnter(Collider other) => Report(other, isInside: true);

    protected override void OnTriggerExit(Collider other) => Report(other, isInside: false);

    protected override void DrawDebug() => DebugLines.WireBox(Transform.Position, m_areaSize, Color.Cyan);

    private static void Report(Collider other, bool isInside)
    {
        // Other things passing through, such as props, must not change whether the player counts
        // as outdoors.
        if (other.Entity.Layer == Layers.Player)
            WorldModel.Existing?.GetWeatherController()?.SetPlayerInWeatherArea(isInside);
    }
}
