namespace Quenmark.Platform;

/// <summary>Lists the characters that walls must not hide.</summary>
public sealed class SeeThroughTracker : Component
{
    private const float OpeningSeconds = 0.25f;

    [Designer] public List<Entity> Players { get; set; } = [];

    /// <summary>How far to either side of a character a wall opens.</summary>
    [Designer] public float Radius { get; set; } = 1.5f;

    /// <summary>The character that walls were last opened for.</summary>
    public Entity? Hidden { get; private set; }

    /// <summary>From 0 (the walls are whole) to 1.</summary>
    public float Openness { get; private set; }

    protected override void LateUpdate()
    {
        var isHidden = false;
        foreach (var player in Players)
        {
            if (player.IsAlive() && player.ActiveInHierarchy && IsBehindWall(player))
                (Hidden, isHidden) = (player, true);
        }

        Openness = Maths.MoveTowards(Openness, isHidden ? 1 : 0, Time.UnscaledDelta / OpeningSeconds);
    }

    protected override void OnEnable() => RenderWorld.Current.Trackers.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Trackers.Remove(this);

    private static bool IsBehindWall(Entity player)
    {
        var knees = player.Transform.Position + Vector3.UnitY * 0.3f;
        return Camera.Main is { } camera && Physics.Raycast(
            knees, camera.Transform.Position - knees, out _, 4, LayerMask.Of(Layers.Opaque), hitTriggers: false);
    }
}
