/*
 * Starts at Soft, index 1; the labels must keep ShadowTier's order because Apply casts the index.
 */
namespace Quenmark.Game;

/// <summary>Hard or soft shadows.</summary>
public sealed class ShadowQualityConnection() : LabelledConnection((int)ShadowTier.Soft, "Low", "High")
{
    public enum ShadowTier
    {
        Hard = 0,
        Soft = 1,
    }

    protected override void Apply(int index) => GraphicsProfileApplier.SetShadowTier((ShadowTier)index);
}
