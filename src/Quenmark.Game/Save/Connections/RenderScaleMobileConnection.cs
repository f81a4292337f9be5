namespace Quenmark.Game;

/// <summary>The share of the window's pixels that the house is drawn with.</summary>
public sealed class RenderScaleMobileConnection() : LabelledConnection(2, "Low", "Medium", "High")
{
    protected override void Apply(int index) => GraphicsProfileApplier.SetRenderScaleTier(index);
}
