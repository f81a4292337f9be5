namespace Quenmark.Platform;

/// <summary>Lets everything below one object open up like a wall, whatever its materials say.</summary>
public sealed class SeeThroughGroup : Component
{
    [Designer] public Transform? Parent { get; set; }

    protected override void OnEnable() => RenderWorld.Current.SeeThroughGroups.Add(this);

    protected override void OnDisable() => RenderWorld.Current.SeeThroughGroups.Remove(this);
}
