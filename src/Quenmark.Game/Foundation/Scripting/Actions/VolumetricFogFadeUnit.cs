/*
 * Resolves the fog volume and the fade time, then leaves the direction of the fade to the derived
 * unit. A missing target or modifier gives a warning and no fade.
 */
namespace Quenmark.Game;

/// <summary>Base of the units that fade a fog volume.</summary>
public abstract class VolumetricFogFadeUnit : ActionUnit
{
    private readonly ValueInput<Entity?> m_target;
    private readonly ValueInput<float> m_duration;

    protected VolumetricFogFadeUnit()
        : base("inputTrigger", "outputTrigger")
    {
        m_target = AddValueInput<Entity?>("Target");
        // Zero or less selects the fog's own fade time, while the default 2 is passed on
        // unchanged.
        m_duration = AddValueInput("Duration", 2f);
    }

    protected abstract void Fade(VolumetricFogModifier fog, float duration);

    protected override void Act()
    {
        if (m_target.Value is not { } target)
            Log.Warning($"{this}: no target was provided.");
        else if (target.Get<VolumetricFogModifier>() is not { } fog)
            Log.Warning($"{this}: {target.Name} has no VolumetricFogModifier.");
        else
            Fade(fog, m_duration.Value > 0 ? m_duration.Value : fog.GetFadeDuration());
    }
}
