namespace Quenmark.Platform;

/// <summary>Lists the characters that walls must not hide.</summary>
public sealed class SeeThroughTracker : Component
{
    [Designer] public List<Entity> Players { get; set; } = [];

    /// <summary>How far to either side of a character a wall opens.</summary>
    [Designer] public float Radius { get; set; } = 1.5f;

    protected override void OnEnable() => RenderWorld.Current.Trackers.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Trackers.Remove(this);
}
