/*
 * Keeps one fog pass and queues it whenever passes are collected, copying the designer's stage
 * onto it first so that a changed stage takes hold.
 */
namespace Quenmark.Game;

/// <summary>Puts the dark into the render pipeline.</summary>
public sealed class FogOfWarRenderFeature : RenderFeature
{
    [Designer] public RenderStage renderPassEvent = RenderStage.AfterSky;

    private FogOfWarPass fowPass = null!;

    public override void Create() => fowPass = new FogOfWarPass();

    public override void AddRenderPasses(List<RenderPass> passes)
    {
        fowPass.Stage = renderPassEvent;
        passes.Add(fowPass);
    }
}
