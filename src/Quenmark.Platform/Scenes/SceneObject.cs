namespace Quenmark.Platform;

/// <summary>Anything that lives in a scene and can be destroyed while others still hold it.</summary>
public abstract class SceneObject
{
    public abstract bool IsDestroyed { get; }
}
