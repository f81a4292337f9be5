namespace Quenmark.Platform;

/// <summary>A request for another scene, carried out at the beginning of the next frame.</summary>
public sealed class SceneLoad(string name)
{
    public string Name => name;

    /// <summary>Raised when the new scene has been created, before anything in it starts.</summary>
    public Event Completed { get; } = new();
}
