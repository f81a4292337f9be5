namespace Quenmark.Platform;

/// <summary>A named addition to the pipeline that can be switched off.</summary>
public abstract class RenderFeature
{
    [Designer] public string Name { get; set; } = "";

    [Designer] public bool IsActive { get; set; } = true;

    /// <summary>Called once, before it is first asked for passes.</summary>
    public virtual void Create()
    {
    }

    /// <summary>Called for each camera in each frame while it is active.</summary>
    public virtual void AddRenderPasses(List<RenderPass> passes)
    {
    }
}
