namespace Quenmark.Game;

/// <summary>Edge smoothing and the size of the shadow maps.</summary>
public sealed class LightingQualityConnection() : LabelledConnection((int)LightingTier.High, "Low", "Medium", "High")
{
    public enum LightingTier
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    /// <summary>There are exactly three tiers, so other labels are not taken.</summary>
    public override void SetOptionLabels(List<string>? labels)
    {
    }

    protected override void Apply(int index) => GraphicsProfileApplier.SetLightingTier((LightingTier)index);
}
