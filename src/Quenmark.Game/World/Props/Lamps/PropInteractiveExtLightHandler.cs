/*
 * Shows one of three kinds of outdoor light by activating light entities and, for thunder and
 * headlights, changing them along a curve each frame. MainLightFunction reacts to a state and
 * decides which entities are active, while Update keeps the curve running whatever the state.
 * OnCreate has to read the intensities before Update begins to scale them.
 */
namespace Quenmark.Game;

/// <summary>The look of light from outside: steady moonlight, flashes of lightning or a passing siren.</summary>
public sealed class PropInteractiveExtLightHandler : Component
{
    private const float ThunderLoop = 2.5f;
    private const float SirenLoop = 0.5f;

    [Designer] private Light? m_moonLight;
    [Designer] private Light? m_carLight;
    [Designer] private Light? m_thunderLight;
    [Designer] private Light? m_volumeLight;
    [Designer] private OutdoorLight.OutdoorLightType m_outdoorLightType;

    /// <summary>
    /// The intensities the lights had at creation. Each flash is scaled from these and not from the
    /// previous frame's value, which would shrink towards zero.
    /// </summary>
    private float m_lightIntensityCache;
    private float m_volumeLightIntensityCache;
    private float m_evaluateCounter;

    /// <summary>The turn-off time last received. The outdoor light ends each shining itself.</summary>
    public float m_shiningDuration { get; private set; } = 5f;

    public static void SetLightActive(Light? light, bool isActive) => light?.Entity.SetActive(isActive);

    public void MainLightFunction(IntProp.PropState state, float shiningDuration)
    {
        m_shiningDuration = shiningDuration;
        // Timed and Broken count as not on here.
        bool isOn = state == IntProp.PropState.On;
        SetLightActive(m_moonLight, m_outdoorLightType == OutdoorLight.OutdoorLightType.Static);
        switch (m_outdoorLightType)
        {
            case OutdoorLight.OutdoorLightType.Static:
                SetLightActive(m_carLight, false);
                SetLightActive(m_thunderLight, false);
                break;
            case OutdoorLight.OutdoorLightType.Thunder:
                SetLightActive(m_carLight, false);
                // With both cached intensities at zero, each flash would be zero too, so the
                // entities are left as they are.
                if (m_lightIntensityCache == 0f && m_volumeLightIntensityCache == 0f)
                    break;
                SetLightActive(m_thunderLight, isOn);
                SetLightActive(m_volumeLight, isOn);
                break;
            case OutdoorLight.OutdoorLightType.Headlights:
                SetLightActive(m_thunderLight, false);
                SetLightActive(m_carLight, isOn);
                SetLightActive(m_volumeLight, isOn);
                break;
        }
    }

    protected override void OnCreate()
    {
        m_lightIntensityCache = m_thunderLight?.Intensity ?? 0f;
        m_volumeLightIntensityCache = m_volumeLight?.Intensity ?? 0f;
    }

    protected override void Update()
    {
        if (m_outdoorLightType == OutdoorLight.OutdoorLightType.Thunder)
        {
            float factor = PropArt.Config.thunderLightningCurve.Evaluate(NextLoopPosition(ThunderLoop));
            m_thunderLight?.Intensity = factor * m_lightIntensityCache;
            m_volumeLight?.Intensity = factor * m_volumeLightIntensityCache;
        }
        else if (m_outdoorLightType == OutdoorLight.OutdoorLightType.Headlights)
        {
            // Clamped so that red and blue always add up to 1: a curve value of 0 gives pure red,
            // 1 gives pure blue, and 0.25 gives (0.75, 0, 0.25).
            float blue = Maths.Clamp01(PropArt.Config.sirenLightCurve.Evaluate(NextLoopPosition(SirenLoop)));
            var color = new Color(1f - blue, 0f, blue);
            m_carLight?.Color = color;
            m_volumeLight?.Color = color;
        }
    }

    /// <summary>
    /// Returns the place in the loop, from 0 to 1, and then advances the counter, so it must be
    /// called just once a frame. With the thunder loop of 2.5 seconds, a counter of 1.25 gives 0.5.
    /// A step that would pass the end starts again at 0 without carrying the remainder, which keeps
    /// the result from exceeding 1.
    /// </summary>
    private float NextLoopPosition(float loopLength)
    {
        float position = m_evaluateCounter / loopLength;
        m_evaluateCounter = m_evaluateCounter + Time.Delta > loopLength ? 0f : m_evaluateCounter + Time.Delta;
        return position;
    }
}
