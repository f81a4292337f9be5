/*
 * Plain designer-set data with no logic: every curve starts as a new Curve, while the outline
 * colour and width start at their type's default until an asset fills them.
 */
namespace Quenmark.Game;

/// <summary>The curves that prop art shares, and the highlight outline.</summary>
public sealed class ArtConfig : Asset
{
    [Designer] public Curve glitchCurve = new();
    [Designer] public Curve brokenCurve = new();
    [Designer] public Curve thunderLightningCurve = new();
    [Designer] public Curve sirenLightCurve = new();
    [Designer] public Curve tvLightCurve = new();
    [Designer] public Curve microwaveCurve = new();
    [Designer] public Curve smoothLerpCurve = new();
    [Designer] public Color outLineColor;
    [Designer] public float outLineWidth;
}
