/*
 * Holds one duration with separate strengths for phones and for a controller's low and high
 * frequencies, so each backend can read what it needs. Values are stored unchecked; With is where
 * strengths get limited.
 */
namespace Quenmark.Game;

/// <summary>One vibration, described for each kind of device. Strengths run from 0 to 1.</summary>
public struct HapticPulse(
    float durationSeconds, float mobileIntensity, IOSHapticImpactStyle iosImpactStyle, float low, float high)
{
    [Designer] private float m_durationSeconds = durationSeconds;
    [Designer] private float m_mobileIntensity = mobileIntensity;
    [Designer] private IOSHapticImpactStyle m_iosImpactStyle = iosImpactStyle;
    [Designer] private float m_controllerLowFrequency = low;
    [Designer] private float m_controllerHighFrequency = high;

    public readonly float DurationSeconds => m_durationSeconds;
    public readonly float MobileIntensity => m_mobileIntensity;
    public readonly IOSHapticImpactStyle IOSImpactStyle => m_iosImpactStyle;
    public readonly float ControllerLowFrequency => m_controllerLowFrequency;
    public readonly float ControllerHighFrequency => m_controllerHighFrequency;

    /// <summary>
    /// The duration and impact style are not scaled. Doubling strengths of 0.8, 0.7 and 0.3 gives
    /// 1, 1 and 0.6, so clamping can change the balance between them.
    /// </summary>
    public readonly HapticPulse With(float durationSeconds, float intensityMultiplier) => new(
        durationSeconds,
        Maths.Clamp01(MobileIntensity * intensityMultiplier),
        IOSImpactStyle,
        Maths.Clamp01(ControllerLowFrequency * intensityMultiplier),
        Maths.Clamp01(ControllerHighFrequency * intensityMultiplier));
}
