namespace Quenmark.Platform;

/// <summary>
/// An opening that joins the room in front of its object to the one behind, and lets sound through while open.
/// </summary>
public sealed class SoundPortal : Component
{
    /// <summary>Far enough to either side to be clear of the wall.</summary>
    private const float Reach = 0.9f;

    [Designer] public bool IsOpen { get; set; }

    internal Vector3 Front => Transform.Position + Transform.Forward * Reach;

    internal Vector3 Back => Transform.Position - Transform.Forward * Reach;

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    internal bool Contains(Vector3 position) => Vector3.DistanceSquared(position, Transform.Position) < Reach * Reach;

    protected override void OnEnable() => SoundEngine.Current.Space.Portals.Add(this);

    protected override void OnDisable() => SoundEngine.Current.Space.Portals.Remove(this);
}
