namespace Quenmark.Game;

/// <summary>Lets a fog volume lift.</summary>
public sealed class GraphNodeVolumetricFogFadeOut : VolumetricFogFadeUnit
{
    protected override void Fade(VolumetricFogModifier fog, float duration) => fog.TriggerFadeOut(duration);
}
