namespace Quenmark.Game;

/// <summary>Lets a fog volume gather.</summary>
public sealed class GraphNodeVolumetricFogFadeIn : VolumetricFogFadeUnit
{
    protected override void Fade(VolumetricFogModifier fog, float duration) => fog.TriggerFadeIn(duration);
}
