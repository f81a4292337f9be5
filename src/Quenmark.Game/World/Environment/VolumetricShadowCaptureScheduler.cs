namespace Quenmark.Game;

/// <summary>
/// Refreshes the shadows of light shafts, but only of those near enough for the character to cast one.
/// </summary>
public sealed class VolumetricShadowCaptureScheduler
{
    private const float ShortestInterval = 0.05f;

    private readonly HashSet<LightShaft> nearbyLights = [];
    private Transform? lastPlayer;
    private float nextUpdateTime;

    public static bool CanCapture(LightShaft light) => CapturesOnRequest(light) && light.IsShining;

    public void Update(Transform? controlledPlayer, float now, float interval, float distance, float hysteresis)
    {
        if (controlledPlayer == lastPlayer && now < nextUpdateTime)
            return;
        lastPlayer = controlledPlayer;
        nextUpdateTime = now + MathF.Max(ShortestInterval, interval);

        foreach (LightShaft light in LightShaft.All)
        {
            // A light stays nearby for a little longer than it takes to become so, or the border would flutter.
            float reach = MathF.Max(0f, distance) + (nearbyLights.Contains(light) ? MathF.Max(0f, hysteresis) : 0f);
            if (controlledPlayer != null && CapturesOnRequest(light)
                && IsWithin(light, controlledPlayer.Position, reach))
            {
                nearbyLights.Add(light);
                if (light.IsVisible)
                    TryCapture(light);
            }
            else if (nearbyLights.Remove(light))
            {
                // One last time, to take the character's shadow out of the beam.
                TryCapture(light);
            }
        }

        nearbyLights.RemoveWhere(static light => !light.IsActiveAndEnabled);
    }

    public void Clear()
    {
        foreach (LightShaft light in nearbyLights)
        {
            if (light.IsActiveAndEnabled)
                TryCapture(light);
        }

        nearbyLights.Clear();
        lastPlayer = null;
        nextUpdateTime = 0f;
    }

    private static bool CapturesOnRequest(LightShaft light) => light is { Shadows: true, ShadowBakeInterval: 0f };

    private static bool IsWithin(LightShaft light, Vector3 point, float reach) =>
        Vector3.DistanceSquared(light.Bounds.ClosestPoint(point), point) <= reach * reach;

    private static void TryCapture(LightShaft light)
    {
        if (CanCapture(light))
            light.ScheduleShadowCapture();
    }
}
