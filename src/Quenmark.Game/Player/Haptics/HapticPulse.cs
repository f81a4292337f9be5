namespace Quenmark.Game;

/// <summary>One vibration, described for each kind of device. Strengths run from 0 to 1.</summary>
public record struct HapticPulse(
    [property: Designer] float DurationSeconds,
    [property: Designer] float MobileIntensity,
    [property: Designer] IOSHapticImpactStyle IOSImpactStyle,
    [property: Designer] float ControllerLowFrequency,
    [property: Designer] float ControllerHighFrequency)
{
    public readonly HapticPulse With(float durationSeconds, float intensityMultiplier) => new(
        durationSeconds,
        Maths.Clamp01(MobileIntensity * intensityMultiplier),
        IOSImpactStyle,
        Maths.Clamp01(ControllerLowFrequency * intensityMultiplier),
        Maths.Clamp01(ControllerHighFrequency * intensityMultiplier));
}
