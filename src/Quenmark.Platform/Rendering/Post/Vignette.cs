/*
 * Holds the strength of the darkening that a PostVolume can carry.
 */
namespace Quenmark.Platform;

/// <summary>Darkens the corners.</summary>
public sealed class Vignette : PostEffect
{
    [Designer] public float Intensity { get; set; } = 0.35f;
}
