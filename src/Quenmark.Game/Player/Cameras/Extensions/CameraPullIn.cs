namespace Quenmark.Game;

/// <summary>Moves a camera along its line of sight, for the extensions that bring it closer.</summary>
internal static class CameraPullIn
{
    /// <summary>An adjustment or weight up to this counts as none.</summary>
    public const float Negligible = 0.01f;

    public static void Apply(ref CameraState state, float distance)
    {
        if (distance > Negligible)
            state.RawPosition -= (state.RawPosition - state.ReferenceLookAt).Normalized() * distance;
    }
}
